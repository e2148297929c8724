using System.Reflection;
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
    readonly HashSet<string> m_named_points = [];
    readonly List<(string Where, string Name)> m_wanted_points = [], m_wanted_values = [];
    readonly List<(string Where, Component Consumer)> m_consumers = [];
    readonly List<Component> m_providers = [];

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
        check.names();
        check.sounds(catalog);
        if (check.m_faults.Count > 0)
            throw new CommandException($"{check.m_faults.Count} faults\n{string.Join('\n', check.m_faults)}");
    }

    /// <summary>The faults of one template, and the sounds that the catalog has no clip for; the names are left out.</summary>
    internal static IReadOnlyCollection<string> faults_of(SceneObject template, Catalog catalog)
    {
        ContentCheck check = new();
        check.tree("Template", template, is_template: true);
        check.sounds(catalog);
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
            settings(where, component, Settings.of(component.GetType()));
            if (is_template)
                lost_in_copying(where, component);
            this.component(where, component);
        }
    }

    void component(string where, Component component)
    {
        if (component is ICallbackConsumer)
            m_consumers.Add((where, component));
        if (component is ICallbackProvider)
            m_providers.Add(component);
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
                    foreach (AnimationEvent message in clip.Events.Where(e => !player.SceneObject.understands(e.FunctionName)))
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
                fault(where, $"{field.Name} is required");
            else if (setting is string { Length: > 0 } text)
                name($"{where}.{field.Name}", field.Name, text);
            else
                value($"{where}.{field.Name}", setting);
        }
    }

    /// <summary>What a text setting names is told by what the setting is called.</summary>
    void name(string where, string setting, string text)
    {
        if (setting.EndsWith("sprite_name") && UIAtlas.Common.find(text) is null)
            fault(where, $"there is no sprite \"{text}\"");
        else if (setting.Contains("leanplum") && !text.Contains('{') && ABTestManager.Instance.get_variable(Hash.h(text)) is null)
            fault(where, $"there is no variable \"{text}\"");
        else if (setting.EndsWith("transform_name"))
            m_wanted_points.Add((where, text));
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
            case not null when setting.GetType().Assembly == typeof(Main).Assembly && m_seen.Add(setting):
                settings(where, setting, Settings.of(setting.GetType()));
                break;
        }
    }

    /// <summary>Content that fills a field which is not marked as a setting has filled it on the template alone.</summary>
    void lost_in_copying(string where, Component component)
    {
        Type type = component.GetType();
        object fresh = System.Activator.CreateInstance(type, nonPublic: true)!;
        foreach (FieldInfo field in Settings.all_fields(type).Except(Settings.of(type)))
        {
            if (field.DeclaringType!.Assembly == typeof(Component).Assembly || field.IsInitOnly)
                continue;
            (object? set, object? original) = (field.GetValue(component), field.GetValue(fresh));
            bool comparable = original is null or string or ValueType || set is null;
            if (comparable ? !Equals(set, original) : set is ICollection filled
                && filled.Count != (original as ICollection)?.Count)
                fault(where, $"{field.Name} is set, but is no [EditorField]");
        }
    }

    /// <summary>The names that can be judged only once all content has been seen.</summary>
    void names()
    {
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

    void fault(string where, string what) => m_faults.Add($"{where}: {what}");
}
