using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using CoinShover.Content;

namespace CoinShover.Driver;

/// <summary>
/// Looks through every scene, template and asset for what would fail silently in play: a required setting left unset, a
/// setting that a copy would lose, and any name that nothing answers to. It needs a game that has started, because that
/// is when named values and callbacks are registered.
/// </summary>
sealed class ContentCheck
{
    readonly SortedSet<string> m_faults = [];
    readonly NullabilityInfoContext m_nullability = new();
    readonly HashSet<object> m_seen = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Type> m_seen_types = [];
    readonly HashSet<string> m_named_points = [];
    readonly List<(string Where, string Name)> m_wanted_points = [], m_wanted_values = [];
    readonly List<(string Where, Component Consumer)> m_consumers = [];
    readonly List<Component> m_providers = [];
    readonly HashSet<Type> m_placed = [];
    readonly HashSet<string> m_read_keys = [];

    /// <summary>Fails the script with a line for each fault.</summary>
    public static void run()
    {
        ContentCheck check = new();
        Catalog catalog = GameContent.catalog();
        foreach (string scene in catalog.SceneNames)
            foreach (SceneObject root in catalog.build_scene(scene))
                check.tree(scene, root, is_template: false);
        foreach (string path in catalog.Paths)
            check.value(path, catalog.load<object>(path));
        foreach (AssetBundle bundle in BundleContent.Packs.Select(pack => AssetBundle.load_from_memory(pack.File)!))
            foreach (string path in bundle.AssetNames)
                check.value($"{bundle.Name}: {path}", bundle.load_asset<object>(path));
        // The game makes the object that hears the plugins when it first asks one of them for something.
        _ = NativeUtilitiesCallbackManager.Instance;
        check.m_wanted_points.AddRange(typeof(SpawnPoints).GetFields()
            .Select(point => ($"SpawnPoints.{point.Name}", (string)point.GetRawConstantValue()!)));
        check.names();
        check.sounds(catalog);
        check.m_faults.UnionWith(catalogue_sprite_faults());
        check.m_faults.UnionWith(order_faults());
        check.m_faults.UnionWith(composed_by_code(check.m_read_keys));
        check.m_faults.UnionWith(unread_variables(ABVariableBase.All.Select(each => each.Name), check.m_read_keys));
        check.m_faults.UnionWith(unlisted_builders());
        check.m_faults.UnionWith(unmarked_settings());
        check.m_faults.UnionWith(unsent_notifications(LocalNotificationsCallbackHandler.FireTimeIdentifiers,
            LocalNotificationsManager.Instance.m_notifications.Select(row => row.Identifier)));
        if (Application.IsDevelopmentBuild)
            check.placed(SceneObject.find_components<Component>());
        if (check.m_faults.Count > 0)
            throw new CommandException($"{check.m_faults.Count} faults\n{string.Join('\n', check.m_faults)}");
    }

    /// <summary>
    /// The faults of one template, whose names are looked for in it and in what runs, and the sounds that the catalog has
    /// no clip for.
    /// </summary>
    internal static IReadOnlyCollection<string> faults_of(SceneObject template, Catalog catalog)
    {
        ContentCheck check = new();
        check.tree("Template", template, is_template: true);
        check.names();
        check.sounds(catalog);
        return check.m_faults;
    }

    /// <summary>
    /// The pictures that the item catalogue names in code: a reward's picture is often shown by its name alone, so each must
    /// be in the common atlas, whatever atlas the catalogue files it under.
    /// </summary>
    internal static IEnumerable<string> catalogue_sprite_faults() => missing_sprites(Enum.GetValues<ItemMetaDataTypeID>()
        .Select(id => ($"Items: {id}", ItemMetaData.get_item_meta_data(id).SpriteName)));

    /// <summary>The faults of sprite names, each with where it is named, that the common atlas does not have.</summary>
    internal static IEnumerable<string> missing_sprites(IEnumerable<(string Where, string Name)> named) => named
        .Where(sprite => sprite.Name != "" && UIAtlas.Common.find(sprite.Name) is null).Distinct()
        .Select(sprite => $"{sprite.Where}: there is no sprite \"{sprite.Name}\"");

    /// <summary>The orders that features fill, each item naming the one that it comes right after.</summary>
    internal static IEnumerable<string> order_faults() =>
        Hud.dock_tiles().Faults.Select(fault => $"HUD dock: {fault}")
            .Concat(DialogWelcomeBack.arranged_table().Faults.Select(fault => $"Welcome back: {fault}"));

    /// <summary>A notification whose time a feature gives but that the table has no row for is never sent.</summary>
    internal static IEnumerable<string> unsent_notifications(IEnumerable<string> timed, IEnumerable<string> rows)
    {
        HashSet<string> known = [.. rows];
        return timed.Where(identifier => !known.Contains(identifier)).Order(StringComparer.Ordinal)
            .Select(identifier => $"Notifications: \"{identifier}\" has a time but no row in the table");
    }

    /// <summary>The faults of the placement rule, with those components running as well as all that the game makes.</summary>
    internal static IReadOnlyCollection<string> placement_faults(IEnumerable<Component> running)
    {
        ContentCheck check = new();
        check.placed(running);
        return check.m_faults;
    }

    void tree(string origin, SceneObject root, bool is_template)
    {
        if (!m_seen.Add(root))
            return;
        Component[] components =
            [.. root.get_components_in_children<Component>(include_inactive: true).Where(c => c is not Transform)];
        foreach (Component component in components)
        {
            string where = $"{origin}: {component.Transform.get_hierarchy()} ({component.GetType().Name})";
            m_placed.Add(component.GetType());
            settings(where, component, Settings.of(component.GetType()));
            if (is_template)
                lost_in_copying(where, component);
            this.component(where, component);
            if (m_seen_types.Add(component.GetType()))
                pointer_receivers(where, component.GetType());
        }
    }

    void component(string where, Component component)
    {
        if (component is ICallbackConsumer)
            m_consumers.Add((where, component));
        if (component is ICallbackProvider)
            m_providers.Add(component);
        if (component is IMessageSender sender)
            foreach (SentMessage message in sender.SentMessages.Where(message => message.Name != ""))
                received(where, message);
        if (component is IConfiguredSettings configured)
            foreach ((string key, object setting) in configured.ConfiguredSettings)
            {
                m_read_keys.Add(key);
                if (variable(key) is not { DefaultValue: var code })
                    fault(where, $"{text_of(setting)} stands for \"{key}\", which no variable declares");
                else if (!same(setting, code))
                    fault(where, $"{text_of(setting)} stands for \"{key}\", whose code default {text_of(code)} wins");
            }
        if (component is IComposedKeys composer)
            foreach (string key in composer.ComposedKeys)
            {
                if (variable(key) is null)
                    fault(where, $"it builds the key \"{key}\", which no variable declares");
                m_read_keys.Add(key);
            }
        if (component is INamedValueConsumer reader)
            m_wanted_values.AddRange(reader.NamedValues.Where(name => name != "").Select(name => (where, name)));

        // A dialog or a row registers its values only when it is made.
        if (component is INamedValueProvider writer && !SceneObject.find_components<INamedValueProvider>().Any(
                running => running.GetType() == writer.GetType()))
            writer.register_named_values();

        switch (component)
        {
            case UISprite { SpriteName: not "", Sprite: null } sprite:
                fault(where, $"there is no sprite \"{sprite.SpriteName}\"");
                break;
            case UILabel { Style.Font: var font } when m_seen.Add(font) && !font.IsInstalled:
                fault(where, $"the font \"{font.Name}\" is not installed");
                break;
            case UILocalize { key: not "" } text when !Localization.exists(text.key):
                fault(where, $"there is no text \"{text.key}\"");
                break;
            case MeshRenderer { SharedMaterial: null }:
                fault(where, "it has no material");
                break;
            case MeshRenderer { Mesh.Indices.IsEmpty: true }:
                fault(where, "its mesh is empty");
                break;
            case NamedTransform point:
                m_named_points.Add(point.m_name);
                break;
            case Animation player:
                foreach (AnimationClip clip in player.States.Select(state => state.Clip))
                {
                    foreach (string target in clip.missing_targets(player.SceneObject))
                        fault(where, $"clip \"{clip.Name}\" finds no {target}");
                    foreach (AnimationEvent message in clip.Events.Where(
                        e => !player.SceneObject.understands(e.FunctionName, typeof(string))))
                        fault(where, $"nothing takes the message \"{message.FunctionName}\" of clip \"{clip.Name}\"");
                }
                break;
        }
    }

    void settings(string where, object owner, IEnumerable<FieldInfo> fields)
    {
        foreach (FieldInfo field in fields)
        {
            object? setting = field.GetValue(owner);
            if (setting is null && m_nullability.Create(field).ReadState == NullabilityState.NotNull)
                fault(where, $"{name_of(field)} is required");
            else if (setting is string { Length: > 0 } text)
                name($"{where}.{field.Name}", field, text);
            else
                value($"{where}.{field.Name}", setting);
        }
    }

    /// <summary>What a text setting names is told by how the setting is marked.</summary>
    void name(string where, FieldInfo setting, string text)
    {
        if (setting.IsDefined(typeof(SpriteNameAttribute)) && UIAtlas.Common.find(text) is null)
            fault(where, $"there is no sprite \"{text}\"");
        else if (setting.GetCustomAttribute<ConfigKeyAttribute>() is { } key)
        {
            // The setting's owner looks the key up as it stands, so a blank in it is never filled.
            if (text.IndexOfAny(['{', '}']) >= 0)
                fault(where, $"\"{text}\" is looked up as it stands, blank and all: name the variable whole");
            else
                configured(where, text, key.Value);
        }
        else if (setting.IsDefined(typeof(NamedPointAttribute)))
            m_wanted_points.Add((where, text));
    }

    void configured(string where, string key, Type? value)
    {
        m_read_keys.Add(key);
        if (variable(key) is not { } found)
            fault(where, $"there is no variable \"{key}\"");
        else if (value is not null && !found.GetType().IsAssignableTo(typeof(ABVariableTemplate<>).MakeGenericType(value)))
            fault(where, $"\"{key}\" holds no {value.Name}, which is what is read");
    }

    /// <summary>
    /// The keys that code outside components builds, each from a property marked <see cref="ComposedKeysAttribute"/>: a
    /// fault for one that names no variable, and every key added to those read.
    /// </summary>
    internal static IEnumerable<string> composed_by_code(HashSet<string> read)
    {
        const BindingFlags STATIC = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        List<string> faults = [];
        foreach (PropertyInfo family in new[] { typeof(Main).Assembly, typeof(GameContent).Assembly }
            .SelectMany(assembly => assembly.GetTypes()).SelectMany(type => type.GetProperties(STATIC))
            .Where(property => property.IsDefined(typeof(ComposedKeysAttribute))))
            foreach (string key in (IEnumerable<string>)family.GetValue(null)!)
            {
                if (variable(key) is null)
                    faults.Add($"{family.DeclaringType!.Name}.{family.Name}: it builds the key \"{key}\", which no variable declares");
                read.Add(key);
            }
        return faults;
    }

    /// <summary>
    /// A declared variable that no code reads, through its field or its key written out whole, and that no content names
    /// (the keys given), is tuning that changes nothing.
    /// </summary>
    internal static IEnumerable<string> unread_variables(IEnumerable<string> declared, IReadOnlySet<string> named)
    {
        HashSet<string> read = [.. named, .. read_by_code()];
        return declared
            .Where(key => !read.Contains(key))
            .Order(StringComparer.Ordinal).Select(key => $"Variables: nothing reads \"{key}\"");
    }

    /// <summary>The keys of the variables whose fields the game's code reads, and of those that it looks up by name.</summary>
    internal static HashSet<string> read_by_code() => s_game_lookups.Value.Read;

    /// <summary>
    /// A method that builds a key as it runs and looks it up, in a type that lists none of the keys it builds (through
    /// <see cref="IComposedKeys"/>, <see cref="IConfiguredSettings"/> or a <see cref="ComposedKeysAttribute"/> property)
    /// and names no type that lists them (<see cref="KeysListedByAttribute"/>), reads a knob that no check can see: a key
    /// that it misspells falls back to the code default in silence.
    /// </summary>
    internal static IEnumerable<string> unlisted_builders() => unlisted_builders(s_game_lookups.Value.Built);

    internal static IEnumerable<string> unlisted_builders(IEnumerable<MethodBase> building)
    {
        List<string> faults = [];
        foreach (MethodBase method in building)
        {
            Type type = written(method.DeclaringType!);
            if (holder_of(type, lists_keys) is not null)
                continue;
            if (holder_of(type, at => at.IsDefined(typeof(KeysListedByAttribute))) is not { } pointing)
                faults.Add($"Variables: {type.Name}.{method.Name} builds a key that it looks up, and neither lists the keys "
                    + "it builds nor names a type that does");
            else
                faults.AddRange(pointing.GetCustomAttribute<KeysListedByAttribute>()!.Listers.Where(lister => !lists_keys(lister))
                    .Select(lister => $"Variables: {pointing.Name}'s keys are listed by {lister.Name}, which lists none"));
        }
        return faults.Distinct().Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// A text setting whose owner looks it up as a key, but that is not marked <see cref="ConfigKeyAttribute"/>: what content
    /// gives it is never held to the table, so a misspelt name falls back in silence.
    /// </summary>
    internal static IEnumerable<string> unmarked_settings() => unmarked_settings(s_game_lookups.Value.Settings);

    internal static IEnumerable<string> unmarked_settings(IEnumerable<FieldInfo> settings) => settings
        .Where(setting => !setting.IsDefined(typeof(ConfigKeyAttribute)))
        .Select(setting => $"Variables: {setting.DeclaringType!.Name}.{setting.Name} is looked up as a key; mark it [ConfigKey]")
        .Order(StringComparer.Ordinal);

    /// <summary>The type, or one that holds it (as a class holds the closures of its lambdas), of which that holds.</summary>
    static Type? holder_of(Type type, Func<Type, bool> holds)
    {
        for (Type? at = type; at is not null; at = at.DeclaringType)
            if (holds(at))
                return at;
        return null;
    }

    static bool lists_keys(Type type) =>
        type.IsAssignableTo(typeof(IComposedKeys)) || type.IsAssignableTo(typeof(IConfiguredSettings))
        || type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Any(property => property.IsDefined(typeof(ComposedKeysAttribute)));

    /// <summary>The type as written: a closure's is the type whose method holds the lambda.</summary>
    static Type written(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType is { } holder ? written(holder) : type;

    /// <summary>The game's code is read once a run: it does not change while the check runs.</summary>
    static readonly Lazy<Lookups> s_game_lookups = new(() => lookups(new[]
        { typeof(Main).Assembly, typeof(GameContent).Assembly, typeof(Desktop.GameHost).Assembly }
        .SelectMany(assembly => assembly.GetTypes())));

    /// <summary>
    /// The keys that the code of those types reads: of a variable whose field it reads, and every text that reaches a lookup
    /// by name, written at the call or passed on through parameters, locals, fields, properties and a hash of it, to the
    /// lookups of <see cref="ABVariables"/>. A text that holds a key but goes elsewhere (to a log, a save, a label) reads
    /// nothing.
    /// </summary>
    internal static HashSet<string> read_by(IEnumerable<Type> types) => lookups(types).Read;

    /// <summary>
    /// What <see cref="read_by"/> finds, the methods that build, as they run, a key that reaches a lookup, and the settings
    /// that content gives whose text reaches one.
    /// </summary>
    internal sealed record Lookups(HashSet<string> Read, HashSet<MethodBase> Built, HashSet<FieldInfo> Settings);

    internal static Lookups lookups(IEnumerable<Type> types)
    {
        const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        RuntimeHelpers.RunClassConstructor(typeof(ABVariables).TypeHandle);
        Dictionary<FieldInfo, string[]> fields = typeof(ABVariables).GetFields(BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.Static).Select(field => (field, keys: field.GetValue(null) switch
            {
                ABVariableBase one => [one.Name],
                ABVariableBase[] many => many.Select(each => each.Name).ToArray(),
                _ => null,
            }))
            .Where(pair => pair.keys is not null).ToDictionary(pair => pair.field, pair => pair.keys!);
        MethodInfo hash = typeof(Hash).GetMethod(nameof(Hash.h))!;
        Dictionary<Slot, List<object>> filled_from = [];
        HashSet<string> read = [];
        HashSet<MethodBase> built = [];
        HashSet<FieldInfo> settings = [];
        foreach (Type type in types.Append(typeof(ABVariables)).Distinct())
        {
            // A variable's own code keeps its name, which is not a reading of it.
            if (type.IsAssignableTo(typeof(ABVariableBase)))
                continue;
            foreach (MethodBase method in type.GetMethods(ALL).Concat<MethodBase>(type.GetConstructors(ALL)))
            {
                // Where the variables are declared is not where they are read.
                if (type == typeof(ABVariables) && method.IsStatic && method is ConstructorInfo)
                    continue;
                foreach ((Slot into, object from) in CodeFlow.fills(method, carrier: hash))
                    (filled_from.TryGetValue(into, out List<object>? sources) ? sources : filled_from[into] = []).Add(from);
                foreach ((OpCode code, MemberInfo member) in CodeReader.instructions(method))
                    if ((code == OpCodes.Ldsfld || code == OpCodes.Ldsflda) && member is FieldInfo field
                        && fields.TryGetValue(field, out string[]? keys))
                        read.UnionWith(keys);
            }
        }

        // Every lookup by name ends in the one by the name's hash. A key built into a setting that names a variable is
        // held to the table where content sets it, so what is built behind one is not a key that no check sees.
        Stack<(Slot, bool)> open = new([(Slot.parameter(typeof(ABVariableBase).GetMethod(nameof(ABVariableBase.get_variable))!, 0),
            false)]);
        HashSet<(Slot, bool)> seen = [.. open];
        while (open.TryPop(out (Slot Slot, bool BehindSetting) at))
            foreach (object source in filled_from.GetValueOrDefault(at.Slot) ?? [])
                if (source is string key)
                    read.Add(key);
                else if (source is Built { In: var where } && !at.BehindSetting)
                    built.Add(where);
                else if (source is Slot further && field_of(further) is var field
                    && (further, at.BehindSetting || field?.IsDefined(typeof(ConfigKeyAttribute)) == true) is var next
                    && seen.Add(next))
                {
                    if (field?.IsDefined(typeof(EditorFieldAttribute)) == true)
                        settings.Add(field);
                    open.Push(next);
                }
        return new(read, built, settings);
    }

    static FieldInfo? field_of(Slot slot)
    {
        if (slot is not Slot.Field { Info: var (module, token) })
            return null;
        try
        {
            return module.ResolveField(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static ABVariableBase? variable(string key)
    {
        RuntimeHelpers.RunClassConstructor(typeof(ABVariables).TypeHandle);
        return ABVariableBase.get_variable(Hash.h(key));
    }

    static bool same(object? a, object? b) => a is IEnumerable items and not string && b is IEnumerable others
        ? items.Cast<object>().SequenceEqual(others.Cast<object>())
        : Equals(a, b);

    static string text_of(object? value) =>
        value is IEnumerable items and not string ? $"[{string.Join(", ", items.Cast<object>())}]" : $"{value}";

    /// <summary>A message that nothing answers to, or that no answer can take, is dropped in silence.</summary>
    void received(string where, SentMessage message)
    {
        (bool heard, string receiver) = message.Receiver switch
        {
            SceneObject target => (target.understands(message.Name, message.Argument), target.Name),
            Component target => (SceneObject.takes(target.GetType(), message.Name, message.Argument), target.GetType().Name),
            _ => (false, ""),
        };
        string carrying = message.Argument is { } argument ? $" with a {argument.Name}" : "";
        if (!heard)
            fault(where, receiver == ""
                ? $"it sends \"{message.Name}\" to nothing"
                : $"nothing on {receiver} takes the message \"{message.Name}\"{carrying}");
    }

    /// <summary>A method that is meant to hear the pointer, but is misspelt or cannot take what the message carries.</summary>
    void pointer_receivers(string where, Type type)
    {
        const BindingFlags OWN = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (MethodInfo method in t.GetMethods(OWN).Where(m => m.Name.StartsWith("on_") && !m.IsSpecialName))
                foreach ((string message, Type? argument) in UICamera.Messages)
                {
                    if (method.Name != message && near(method.Name, message))
                        fault(where, $"{t.Name}.{method.Name} looks like the pointer's \"{message}\", which it never hears");
                    else if (method.Name == message && !SceneObject.takes(t, message, argument))
                        fault(where, $"{t.Name}.{method.Name} cannot take what the pointer's \"{message}\" carries");
                }
    }

    /// <summary>Whether two names differ in case alone, or by one letter added, dropped or changed.</summary>
    static bool near(string a, string b)
    {
        (a, b) = (a.ToLowerInvariant(), b.ToLowerInvariant());
        if (Math.Abs(a.Length - b.Length) > 1)
            return false;
        int start = 0;
        while (start < a.Length && start < b.Length && a[start] == b[start])
            start++;
        int end = 0;
        while (end < a.Length - start && end < b.Length - start && a[^(end + 1)] == b[^(end + 1)])
            end++;
        return Math.Max(a.Length, b.Length) - start - end <= 1;
    }

    void value(string where, object? setting)
    {
        switch (setting)
        {
            case SceneObject or Component when (setting as SceneObject ?? ((Component)setting).SceneObject) is { } holder:
                tree(where, holder.Transform.Root.SceneObject, is_template: true);
                break;
            case Component:
                fault(where, "it refers to a component that is on no object");
                break;
            case ResourceID { IsValid: true } id when ResourceRecords.Instance?.get_path(id) is null:
                fault(where, $"there is no template \"{id.BackupRecoveryPath}\"");
                break;
            case ICollection items when items.GetType().GetElementType() is not { IsValueType: true }:
                foreach (object? item in (items as IDictionary)?.Values ?? items)
                    value(where, item);
                break;
            // A record of data is copied whole, so its public fields are content too.
            case not null when setting.GetType().Assembly == typeof(Main).Assembly && m_seen.Add(setting):
                settings(where, setting, Settings.all_fields(setting.GetType()).Where(field => field.IsPublic)
                    .Union(Settings.of(setting.GetType())));
                break;
        }
    }

    /// <summary>
    /// Content that fills a field or property which is not marked as a setting has filled it on the template alone. Of the
    /// engine's running state, only the properties that anyone may set are content's to fill.
    /// </summary>
    void lost_in_copying(string where, Component component)
    {
        Type type = component.GetType();
        object fresh = System.Activator.CreateInstance(type, nonPublic: true)!;
        foreach (FieldInfo field in Settings.all_fields(type).Except(Settings.of(type)))
        {
            if ((field.DeclaringType!.Assembly == typeof(Component).Assembly && !backs_open_property(field)) || field.IsInitOnly)
                continue;
            (object? set, object? original) = (field.GetValue(component), field.GetValue(fresh));
            bool comparable = original is null or string or ValueType || set is null;
            if (comparable ? !Equals(set, original) : set is ICollection filled
                && filled.Count != (original as ICollection)?.Count)
                fault(where, $"{name_of(field)} is set, but is no [EditorField]");
        }
    }

    static bool backs_open_property(FieldInfo field) =>
        field.Name is ['<', ..] && field.DeclaringType!.GetProperty(name_of(field)) is { SetMethod.IsPublic: true };

    /// <summary>A field's name, or that of the property that it is behind.</summary>
    static string name_of(FieldInfo field) => field.Name is ['<', .. var rest] ? rest[..rest.IndexOf('>')] : field.Name;

    /// <summary>The names that can be judged only once all content has been seen.</summary>
    void names()
    {
        foreach (IMessageSender plugin in Plugins.All.OfType<IMessageSender>())
            foreach (SentMessage message in plugin.SentMessages)
                received($"Plugins: {plugin.GetType().Name}", message);
        foreach ((string where, string name) in m_wanted_values.Where(wanted =>
            NamedValueRegistry.Root.get_named_value(wanted.Name) is null))
            fault(where, $"there is no named value \"{name}\"");
        foreach ((string where, string point) in m_wanted_points.Where(wanted => !m_named_points.Contains(wanted.Name)))
            fault(where, $"there is no named point \"{point}\"");

        foreach (ICallbackProvider provider in SceneObject.find_components<ICallbackProvider>()
            .Concat(m_providers.Cast<ICallbackProvider>()))
            provider.register_callbacks(for_validation: true);
        string[] global = [.. DefaultCallbackRegistry.Instance.get_callbacks()];
        string[] in_scene =
            [.. SceneObject.find_components<ICallbackRegistry>().SelectMany(registry => registry.get_callbacks())];
        foreach ((string where, Component component) in m_consumers)
        {
            var consumer = (ICallbackConsumer)component;
            IEnumerable<string> known = consumer.UseDefaultRegistry
                ? global
                : component.SceneObject.get_components_in_parent<ICallbackRegistry>(true).SelectMany(r => r.get_callbacks())
                    .Concat(in_scene);
            foreach (string callback in consumer.CallbackNames.Where(name => !string.IsNullOrEmpty(name)).Except(known))
                fault(where, $"there is no {(consumer.UseDefaultRegistry ? "global" : "local")} callback \"{callback}\"");
        }
    }

    /// <summary>The sound manager passes over an id without a clip in silence.</summary>
    void sounds(Catalog catalog)
    {
        var known = catalog.Paths.Select(catalog.load<SoundDataDictionary>).SelectMany(set => set?.SoundFXToAudioClips.Keys ?? []);
        foreach (Sound.SoundFX id in Enum.GetValues<Sound.SoundFX>().Except([Sound.SoundFX.None, .. known]))
            fault("Sounds", $"there is no clip for {id}");
    }

    /// <summary>
    /// A component that no scene, template, running manager or rule makes is code that no player reaches. Those that a
    /// feature still to come will place wait in <see cref="PLACED_LATER"/>, under that feature's folder, and general kinds
    /// that nothing of the game places are in <see cref="PLACED_BY_TESTS"/>. The development
    /// build's run judges this, because it places all that a player's build does and the testers' tools too.
    /// </summary>
    void placed(IEnumerable<Component> running)
    {
        m_placed.UnionWith(running.Select(component => component.GetType()));
        m_placed.UnionWith(made_by(typeof(Main).Assembly));
        HashSet<Type> reached = reached_from(m_placed);
        foreach (Type type in unplaced(reached))
            fault("Components", $"nothing places {type.Name}");
        foreach ((Type type, string folder) in PLACED_LATER.Where(later => reached.Contains(later.Key)))
            fault("Components", $"{type.Name} is placed now; strike it from those that {folder} will place");
        foreach (Type type in PLACED_BY_TESTS.Where(reached.Contains))
            fault("Components", $"{type.Name} is placed now; strike it from those that only tests place");
    }

    /// <summary>A component's code is reached when it or a class that derives from it is placed.</summary>
    internal static HashSet<Type> reached_from(IEnumerable<Type> placed) => [.. placed.SelectMany(bases)];

    static IEnumerable<Type> bases(Type type)
    {
        for (Type? each = type; each is not null; each = each.BaseType)
            yield return each.IsGenericType ? each.GetGenericTypeDefinition() : each;
    }

    /// <summary>The game's components that are neither reached nor listed as waiting.</summary>
    internal static IEnumerable<Type> unplaced(IReadOnlySet<Type> reached) =>
        typeof(Main).Assembly.GetTypes().Concat(typeof(GameContent).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
            .Where(type => !reached.Contains(type) && !PLACED_LATER.ContainsKey(type) && !PLACED_BY_TESTS.Contains(type))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    /// <summary>
    /// The components that the rules themselves make: with <c>new</c>, or through <c>add_component&lt;T&gt;()</c> and the
    /// generic methods that pass their own type on to it. Read from the code of every method.
    /// </summary>
    internal static IEnumerable<Type> made_by(Assembly assembly)
    {
        const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        Dictionary<MethodBase, MemberInfo[]> bodies = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(ALL).Concat<MethodBase>(type.GetConstructors(ALL)))
            .ToDictionary(method => method, method => CodeReader.calls(method).ToArray());
        HashSet<MethodInfo> makers =
        [
            typeof(SceneObject).GetMethod(nameof(SceneObject.add_component), 1, Type.EmptyTypes)!,
            typeof(SceneObject).GetMethod(nameof(SceneObject.get_or_add_component), 1, Type.EmptyTypes)!,
        ];
        for (int known = 0; known != makers.Count;)
        {
            known = makers.Count;
            foreach ((MethodBase method, MemberInfo[] called) in bodies)
                if (method is MethodInfo { IsGenericMethodDefinition: true } generic
                    && made(called).Any(type => type.IsGenericMethodParameter))
                    makers.Add(generic);
        }
        return bodies.Values.SelectMany(made).Where(type => type.IsSubclassOf(typeof(Component)));

        IEnumerable<Type> made(IEnumerable<MemberInfo> called) => called.SelectMany(member => member switch
        {
            ConstructorInfo constructor => [constructor.DeclaringType!],
            MethodInfo { IsGenericMethod: true } generic when makers.Contains(generic.GetGenericMethodDefinition()) =>
                generic.GetGenericArguments(),
            _ => [],
        });
    }

    /// <summary>Components that only a feature not built yet places, with the folder that it will have.</summary>
    internal static readonly IReadOnlyDictionary<Type, string> PLACED_LATER = new Dictionary<Type, string>();

    /// <summary>
    /// General kinds that content may use but no screen, board or feature of the game places: a test places each and
    /// shows what it does, and a kind leaves this list when a screen takes it up.
    /// </summary>
    internal static readonly IReadOnlySet<Type> PLACED_BY_TESTS = new HashSet<Type>
    {
        typeof(FeaturePrerequisiteABVariable), typeof(FeaturePrerequisiteCoinWallsInactive), typeof(FeaturePrerequisiteMaxOnBoard),
        typeof(FeaturePrerequisiteSaveFileValue), typeof(FeaturePrerequisiteUnlock), typeof(FeaturePrerequisiteValueBinding),
        typeof(FeaturePrerequisiteWithinDateRange), typeof(OnClickOpenStoreURL), typeof(RemoveMeBehavior), typeof(ScrollingPanel),
        typeof(ActivateComponentsOnAwake), typeof(ActivatorAnimation), typeof(ActivatorCallback), typeof(ActivatorDrag),
        typeof(ActivatorFXWithDrag), typeof(ActivatorGravityChange), typeof(ActivatorMaterialSwap),
        typeof(ActivatorMusic), typeof(ActivatorScale), typeof(ActivatorShaderSwap),
        typeof(ActivatorTimedAction), typeof(ActivatorTimedEnableCollider), typeof(AnimationEventParticleSystem),
        typeof(BlinkPulseOnEnable), typeof(CollectionMarkerSetter), typeof(DebugHardwareButtons), typeof(MeshSwapExample),
        typeof(CommandActivatorAnimation), typeof(CommandActivatorChain), typeof(CommandActivatorInvoke),
        typeof(CommandActivatorScroll), typeof(CommandActivatorSound), typeof(CommandActivatorStop),
        typeof(DialogDisableCovering), typeof(DialogDisplayOnShown), typeof(DialogHideHudOnShown),
        typeof(DialogInstantiateTemplates), typeof(DialogParamTextureBinding), typeof(DisplayTextureArea),
        typeof(DynamicFontHelper), typeof(FeaturePrerequisiteSpinWheelUnlocked), typeof(FeaturePrerequisiteFestivalWheelAvailable), typeof(FixedHeightScaler),
        typeof(FlyoffTextDown), typeof(FXScheduler),
        typeof(GamePausedPromptBinding), typeof(GlowPulse), typeof(HardwareBackButtonBinding),
        typeof(HorizontalAspectRatioFixer), typeof(LeanplumBoolBinding),
        typeof(LeanplumEnableBinding), typeof(LockedShine), typeof(MaterialPropertyFloatAnimationHelper),
        typeof(MiniGameRewardChest), typeof(MoonCoinPremiumItem), typeof(ObjectBlink), typeof(OnClickDisableComponent),
        typeof(OnClickDisableRenderer), typeof(OnClickPlayAnimation), typeof(OnClickPlayTweens),
        typeof(OnClickRegisterMetrics), typeof(OnClickRepeater), typeof(OnEnablePauseMachine),
        typeof(OnHardwareBackButtonUseCallbackRegistry), typeof(OnTweenFinishedUseCallBackRegistry),
        typeof(OverscrollCallbackShowObject), typeof(PlatformRigidBodyProperties), typeof(PlatformSpecifics),
        typeof(PlayerPrefDeleter), typeof(PLRenderQueueModifier), typeof(PLRenderQueueTarget),
        typeof(PrizelineTierPitCollider), typeof(Pulsate), typeof(PulsateBehavior), typeof(RandomDelayAnimationLooper),
        typeof(RenderQueueSetter), typeof(RenderQueueSorter), typeof(RewardEarthquake), typeof(RewardFullMoonEffect),
        typeof(RewardPlatinumTier), typeof(RewardPlowSpeed), typeof(RotatingObjectReceiver),
        typeof(SceneLoader), typeof(ScreenModeVisibilityBinding), typeof(TextColorChanger),
        typeof(TimedCallbackRegistry), typeof(TransformChangeApplier), typeof(TransitionAnimation),
        typeof(TweenController), typeof(TweenScalePerAxis), typeof(UIButtonAction), typeof(UIButtonHold),
        typeof(UILocalize), typeof(UIParticleHandler), typeof(UIRootAdjustor), typeof(ValueAnimationBinding),
        typeof(ValueBindingTool), typeof(ValueGridUpdateBinding),
        typeof(ValueMaterialBinding), typeof(ValueMeshBinding),
        typeof(ValueParticleBinding), typeof(ValuePositionBinding), typeof(ValueSpriteFillCountingBinding),
        typeof(ValueTextureBinding), typeof(ValueTweenBinding),
        typeof(ValueVisibilityBinding), typeof(VisibilityPulse), typeof(WelcomeScreenContinueButton),
        typeof(WheelCounter), typeof(WidgetIcon2D),
    };

    void fault(string where, string what) => m_faults.Add($"{where}: {what}");
}
