using System.Reflection;
using CoinShover.Content;

namespace CoinShover.Driver;

sealed partial class Commands
{
    /// <summary>Prints one line for each item on the board: its identity and its position.</summary>
    public void board()
    {
        foreach (ItemCollectable item in ItemStorage.Instance?.CollectablesOnField ?? [])
        {
            Vector3 at = item.Transform.Position;
            Console.WriteLine($"{item.ItemCollectableID} {at.X:F3} {at.Y:F3} {at.Z:F3}");
        }
    }

    /// <summary>The coin that <see cref="coin"/> let go of last, whose place a script may wait on.</summary>
    public static Rizi? LetGo { get; private set; }

    /// <summary>The coin that the player dropped last, by a tap or the machine's own dropper, tossed as a drop is.</summary>
    public static Rizi? Dropped { get; private set; }

    /// <summary>Units above its body at which the coin dropped last is drawn, as it is seen to hop off the steel.</summary>
    public static float DroppedLift => Dropped?.get_component<LandingHop>()?.Lift ?? 0;

    static Commands() => CoinDropSystem.coin_drop_event += coin => Dropped = coin;

    /// <summary>Whether the coin let go of last reaches over a lane rail's bare top, seen from above.</summary>
    public static bool LetGoOverRail => LetGo is { } coin && MachineProxy.CurrentMachine is { Plow: { } plow } machine
        && RailsFromAbove.of(machine).look(plow.CurrentZ).Contains(coin);

    /// <summary>
    /// The item that <see cref="prize"/>, <see cref="crafting_key"/> or <see cref="box"/> put down last, whose place a script may
    /// wait on.
    /// </summary>
    public static ItemCollectable? PutDown { get; private set; }

    /// <summary>Whether the item put down last reaches over a lane rail's bare top, seen from above.</summary>
    public static bool PutDownOverRail => PutDown is { } item && MachineProxy.CurrentMachine is { Plow: { } plow } machine
        && RailsFromAbove.of(machine).look(plow.CurrentZ).Contains(item);

    /// <summary>
    /// Lets go of a coin of the machine, named by its type, at that place: face up, turned by TURN degrees about the
    /// vertical (clockwise seen from above) and then tipped by TILT toward the player. It costs nothing.
    /// </summary>
    public void coin(string type, float x, float y, float z, float turn = 0, float tilt = 0)
    {
        Rizi template = MachineProxy.CurrentMachine?.CoinList.FirstOrDefault(kind => kind.CoinType == type)
            ?? throw new CommandException($"this machine has no coin of the type {type}");
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tilt * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180);
        LetGo = Rizi.spawn(template.SceneObject, new Vector3(x, y, z), rotation, CoinSpawnType.DEBUG);
    }

    /// <summary>
    /// Takes every coin but the plain ones off the board, unpaid, so that a script can lay out special coins of its own
    /// on the bed as it lies.
    /// </summary>
    public void clear_special_coins()
    {
        foreach (Rizi coin in (ItemStorage.Instance?.CollectablesOnField ?? []).OfType<Rizi>().Where(coin => !coin.IsCategoryBasicCoin).ToList())
            ItemStorage.Instance!.destroy_item(coin.SceneObject);
    }

    /// <summary>
    /// Takes every item whose middle lies over that rectangle of the bed, seen from above, off the board, unpaid: a script
    /// then lays out what it needs there on the bare floor, whatever play has left on it.
    /// </summary>
    public void clear_bed(float x0, float z0, float x1, float z1)
    {
        (float left, float right, float front, float back) = (MathF.Min(x0, x1), MathF.Max(x0, x1), MathF.Min(z0, z1), MathF.Max(z0, z1));
        foreach (ItemCollectable item in (ItemStorage.Instance?.CollectablesOnField ?? []).Where(item =>
            item.Transform.Position is { X: var x, Z: var z } && x >= left && x <= right && z >= front && z <= back).ToList())
            ItemStorage.Instance!.destroy_item(item.SceneObject);
    }

    /// <summary>
    /// Puts a prize, named as in "Bear.Pink", at that place on its base, turned and tipped as <see cref="coin"/> turns and
    /// tips a coin, at rest. It costs nothing.
    /// </summary>
    public void prize(string prize, float x, float y, float z, float turn = 0, float tilt = 0)
    {
        SceneObject placed = (prize.Split('.') is [var line, var colour]
            ? CollectionsManager.Instance.spawn_specific_prize(line, colour, CollectionsManager.PrizeSpawnType.Debug)
            : null) ?? throw new CommandException($"no prize is called {prize}");
        place(placed, new Vector3(x, y, z), turn, tilt);
    }

    /// <summary>
    /// Puts a mystery box at that place on its base, turned and tipped as <see cref="coin"/> turns and tips a coin, at rest,
    /// however many coins the box's counter holds. It costs nothing.
    /// </summary>
    public void box(float x, float y, float z, float turn = 0, float tilt = 0)
    {
        if (MysteryBoxManager.Instance.IsBoxOnField)
            throw new CommandException("a mystery box is on the board already");
        MysteryBoxManager.Instance.spawn();
        ItemCollectable placed = ItemStorage.Instance.get_item_by_index(0, MysteryBoxManager.ITEM_SYSTEM_IDENTIFIER)
            ?? throw new CommandException("no mystery box came");
        place(placed.SceneObject, new Vector3(x, y, z), turn, tilt);
    }

    /// <summary>
    /// Puts the newest item on the board that <see cref="board"/> names so at that place, turned and tipped as
    /// <see cref="coin"/> turns and tips a coin, at rest: for an item that a script has a feature put on the board (a key, a
    /// puzzle piece, a die), wherever that feature puts it.
    /// </summary>
    public void lay(string identity, float x, float y, float z, float turn = 0, float tilt = 0)
    {
        ItemCollectable item = ItemStorage.Instance?.CollectablesOnField.LastOrDefault(on_field => $"{on_field.ItemCollectableID}" == identity)
            ?? throw new CommandException($"no item on the board is {identity}");
        place(item.SceneObject, new Vector3(x, y, z), turn, tilt);
    }

    /// <summary>
    /// Puts a crafting key of that rarity ("Common", "Rare"...) at that place, turned and tipped as <see cref="coin"/> turns
    /// and tips a coin, at rest. It costs nothing.
    /// </summary>
    public void crafting_key(string type, float x, float y, float z, float turn = 0, float tilt = 0)
    {
        Transform placed = KeySpawnManager.Instance.spawn_key(type, "Debug")
            ?? throw new CommandException($"no key of the rarity {type} came");
        place(placed.SceneObject, new Vector3(x, y, z), turn, tilt);
    }

    static void place(SceneObject item, Vector3 at, float turn, float tilt)
    {
        PutDown = item.get_component<ItemCollectable>();
        item.Transform.Position = at;
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tilt * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180);
        var body = item.get_component<RigidBody>()!;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Fails unless every prize on the bed stands on its base, as the player sees it.</summary>
    public void upright()
    {
        var fallen = (ItemStorage.Instance?.CollectablesOnField ?? [])
            .Where(item => item.Transform.Position.Z >= MachineGeometry.LEDGE_Z && PrizePose.recline_of(item) is { } recline
                && !PrizePose.on_its_base(item.Transform.Rotation, recline, PrizePose.CameraUp))
            .Select(item => $"{item.ItemCollectableID} at {item.Transform.Position.X:F2} {item.Transform.Position.Z:F2}")
            .ToList();
        if (fallen.Count > 0)
            throw new CommandException($"off its base: {string.Join(", ", fallen)}");
    }

    /// <summary>Above this an item that has come to rest is heaped up over the cabinet's walls, as the player sees them.</summary>
    const float HEAP_TOP_Y = 0.95f;

    /// <summary>
    /// Fails when an item on the board lies outside the cabinet: beyond the side walls, or beyond the gutters' outer walls
    /// where the gutters open, behind the back wall, in front of the glass, or at rest on a heap that rises over the walls.
    /// </summary>
    public void in_cabinet()
    {
        var outside = (ItemStorage.Instance?.CollectablesOnField ?? [])
            .Where(item => outside_cabinet(item.Transform.Position)
                || item.Transform.Position.Y > HEAP_TOP_Y && item.get_component<RigidBody>() is { } body && body.Velocity.Length() < 0.05f)
            .Select(item => $"{item.ItemCollectableID} at {item.Transform.Position.X:F2} {item.Transform.Position.Y:F2} {item.Transform.Position.Z:F2}")
            .ToList();
        if (outside.Count > 0)
            throw new CommandException($"outside the cabinet: {string.Join(", ", outside)}");
    }

    static bool outside_cabinet(Vector3 at) =>
        at.Z > MachineGeometry.BACK_Z || at.Z < MachineGeometry.FRONT_Z
        || Math.Abs(at.X) > (at.Z > MachineGeometry.GUTTER_START_Z ? MachineGeometry.REAR_HALF_WIDTH : MachineGeometry.CABINET_HALF_WIDTH);

    /// <summary>Drops a prize, named as in "Bear.Pink", straight into the chute, and plays until it has been collected.</summary>
    public void win(string prize)
    {
        SceneObject? spawned = prize.Split('.') is [var line, var colour]
            ? CollectionsManager.Instance.spawn_specific_prize(line, colour, CollectionsManager.PrizeSpawnType.Debug)
            : null;
        drop_into_chute(spawned ?? throw new CommandException($"no prize is called {prize}"));
    }

    /// <summary>
    /// Drops the item on the board that <see cref="board"/> names so straight into the chute, and plays until it has been
    /// collected: for a journey about what its collection does, rather than about the luck of pushing it off.
    /// </summary>
    public void collect(string identity)
    {
        ItemCollectable item = ItemStorage.Instance?.CollectablesOnField.FirstOrDefault(on_field => $"{on_field.ItemCollectableID}" == identity)
            ?? throw new CommandException($"no item on the board is {identity}");
        drop_into_chute(item.SceneObject);
        // Rather than go on as if it had been.
        if (item.is_live())
            throw new CommandException($"{identity} was not collected from the chute");
    }

    void drop_into_chute(SceneObject item)
    {
        item.Transform.Position = new Vector3(0, -0.7f, -2.6f);
        for (int frame = 0; frame < 60 && item.is_live(); frame++)
            wait(1 / 60f);
    }

    /// <summary>
    /// Pays a reward of that kind, as a feature that holds one does: AMOUNT at every level, and settings given as NAME=VALUE.
    /// Its object stays in the scene, for a reward that pays over time.
    /// </summary>
    public void reward(string kind, int amount, string[] settings)
    {
        Type type = Paths.class_named(kind);
        if (!type.IsSubclassOf(typeof(RewardBase)) || type.IsAbstract)
            throw new CommandException($"{kind} is not a kind of reward");
        var values = settings.Select(setting => setting_of(type, setting)).ToList();

        var reward = (RewardBase)new SceneObject($"Driver {kind}").add_component(type);
        reward.AmountPerLevel = [amount];
        foreach ((FieldInfo field, object? value) in values)
            field.SetValue(reward, value);
        reward.give_reward(0);
    }

    static (FieldInfo Field, object? Value) setting_of(Type type, string setting)
    {
        if (setting.Split('=', 2) is not [var name, var word])
            throw new CommandException($"{setting} is not NAME=VALUE");
        FieldInfo field = type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public) is { } found
            && found.IsDefined(typeof(EditorFieldAttribute))
                ? found
                : throw new CommandException($"{type.Name} has no setting {name}");
        return Values.try_parse(word, field.FieldType, out object? value)
            ? (field, value)
            : throw new CommandException($"{word} is not a {field.FieldType.Name}");
    }
}
