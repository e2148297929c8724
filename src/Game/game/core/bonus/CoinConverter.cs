namespace CoinShover;

/// <summary>Makes special coins: picks a plain coin on the field and puts the special one in its place.</summary>
public static class CoinConverter
{
    public const int COIN_SEARCH_MAX_LOOP_FAILSAFE = 20;

    /// <summary>A coin further than this from the centre line is likely to end in a gutter.</summary>
    public const float COIN_ON_EDGE_TX_THRESHOLD = 0.75f;

    /// <summary>From this balance on, the coin is picked by a random point of the field and not from the list.</summary>
    public const int GAME_BALANCE_COIN_THRESHOLD = 1_000_000;
    public const float GAME_BALANCE_COIN_TRANSFORM_Z_LOWER_BOUND = -2f;

    /// <summary>Raised with the type, the group id and the spawn type of a special coin that was made.</summary>
    public static event Action<string, string, CoinSpawnType>? on_special_coin_spawned_event;

    /// <summary>Raised with the old and the new coin while both exist.</summary>
    public static event Action<Rizi, Rizi>? on_before_coin_converted_event;

    public static bool IsEnabled { get; set; } = true;

    /// <summary>The plain coins on the board, in the board's order.</summary>
    internal static IEnumerable<Rizi> PlainCoins =>
        ItemStorage.Instance.CollectablesOnField.OfType<Rizi>().Where(coin => coin.is_live() && coin.IsCategoryBasicCoin);

    public static void debug_enable_conversion(bool enable) => IsEnabled = enable;

    /// <returns>The new coin, or the old one when nothing was converted.</returns>
    public static Rizi? convert_coin_to_special(
        Rizi? coin, SceneObject? template, bool play_sfx, CoinSpawnType spawn_type, int ftue_index = -1)
    {
        // A coin converted already this frame is still there until the frame ends, but no longer on the board: two
        // that turn coins as they land must not both make one of it.
        if (!coin.is_live() || !ItemStorage.Instance.CollectablesOnField.Contains(coin))
        {
            return null;
        }

        Transform pose = coin.Transform;
        if (!IsEnabled
            || Rizi.spawn(template, pose.Position, pose.Rotation, spawn_type, true, false, ftue_index) is not { } special)
        {
            return coin;
        }

        // It goes on as the coin did: one made still where a coin was shoved along by the face, or stood on its rim being laid
        // down, stood there on its rim for a step, at rest.
        if (coin.get_component<RigidBody>() is { IsKinematic: false } was
            && special.get_component<RigidBody>() is { IsKinematic: false } body)
        {
            (body.Velocity, body.AngularVelocity) = (was.Velocity, was.AngularVelocity);
        }

        on_before_coin_converted_event?.Invoke(coin, special);
        // The plain coin goes back to its pool, as one that leaves over the ledge does: destroyed, it would have to be
        // copied anew from its template at a later drop.
        CoinManager.Instance.remove_coin(coin.SceneObject);
        if (play_sfx)
        {
            Sound.Instance.play_sfx(Sound.SoundFX.CreateSpecialCoin);
        }

        on_special_coin_spawned_event?.Invoke(special.CoinType, special.GroupId, spawn_type);
        return special;
    }

    public static Rizi? convert_random_coin_to_specific_special(SceneObject? template, bool play_sfx, CoinSpawnType spawn_type) =>
        convert_coin_to_special(get_random_coin_to_convert(), template, play_sfx, spawn_type);

    public static Rizi? convert_closest_coin_to_specific_special(
        Vector3 point, SceneObject? template, bool play_sfx, CoinSpawnType spawn_type, int ftue_index = -1) =>
        convert_coin_to_special(get_closest_coin_to_point(point), template, play_sfx, spawn_type, ftue_index);

    /// <summary>A plain coin away from the gutters; null when none is found.</summary>
    public static Rizi? get_random_coin_to_convert()
    {
        Rizi[] coins = [.. PlainCoins];
        if (coins.Length == 0)
        {
            return null;
        }

        if (PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency) >= GAME_BALANCE_COIN_THRESHOLD)
        {
            float x = Rng.range(-COIN_ON_EDGE_TX_THRESHOLD, COIN_ON_EDGE_TX_THRESHOLD);
            return get_closest_coin_to_point(new Vector3(x, 0f, Rng.range(GAME_BALANCE_COIN_TRANSFORM_Z_LOWER_BOUND, 0f)));
        }

        int index = Rng.range(0, coins.Length);
        return is_on_edge(coins[index]) ? find_coin_not_on_edge(index, coins.Length) : coins[index];
    }

    /// <summary>Looks through the plain coins after the one at the index, wrapping around.</summary>
    public static Rizi? find_coin_not_on_edge(int index, int num_coins)
    {
        Rizi[] coins = [.. PlainCoins.Take(num_coins)];
        return coins.Skip(index + 1).Concat(coins.Take(index))
            .Take(COIN_SEARCH_MAX_LOOP_FAILSAFE)
            .FirstOrDefault(coin => !is_on_edge(coin));
    }

    public static Rizi? get_closest_coin_to_point(Vector3 point) =>
        PlainCoins.MinBy(coin => Vector3.DistanceSquared(coin.Transform.Position, point));

    private static bool is_on_edge(Rizi coin) => MathF.Abs(coin.Transform.Position.X) > COIN_ON_EDGE_TX_THRESHOLD;
}
