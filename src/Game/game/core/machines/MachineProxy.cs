using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Owns the current machine: loads it, closes it and switches to another.</summary>
public sealed class MachineProxy : ComponentSingleton<MachineProxy>, INamedValueProvider
{
    private const string UNLOADED = "Unloaded";
    private const string SWITCH_SOURCE = "NewHUDMenu";
    /// <summary>The last collection after a switch, and the longest that one waits for the new machine's models and pictures.</summary>
    private const float SECONDS_TO_BUILD_FOR_A_MACHINE = 8;

    /// <summary>Offers each machine of a catalogue of more than two.</summary>
    [EditorField] internal ResourceID m_machine_choice_dialog_resource_id = new();

    private Machine? m_current_machine;
    private ResourceLoader[] m_machine_loaders = [];
    private NamedValueInt? m_current_machine_index;
    private bool m_is_switch_waiting;

    /// <summary>Raised with the machine just made (null when its id has no loader) and the source of the load.</summary>
    public static event Action<Machine?, string>? on_post_machine_set_event;

    /// <summary>Raised before the current machine shuts down.</summary>
    public static event Action? on_machine_closing_event;

    /// <summary>Raised once the machine has shut down and is unloaded.</summary>
    public static event Action? on_machine_close_event;

    public static Machine? CurrentMachine => Instance.live()?.m_current_machine.live();

    [MemberNotNullWhen(true, nameof(CurrentMachine))]
    public static bool HasCurrentMachine => CurrentMachine != null;

    public static string CurrentMachineIdentifier => CurrentMachine?.Identifier ?? UNLOADED;

    public static MachineNames CurrentMachineNameEnum => CurrentMachine?.MachineNameEnum ?? MachineNames.Invalid;

    public static bool IsAutodropOn => CurrentMachine?.IsAutodropOn ?? false;

    /// <summary>Still false while <see cref="on_post_machine_set_event"/> runs, when the machine is already current.</summary>
    public static bool IsMachineLoaded { get; set; }

    public void register_named_values() => m_current_machine_index = NamedValueRegistry.Root.set_int("Machine.MachineIndex", 0);

    public void load_machine(string machine_id, string load_source)
    {
        IEnumerator load = load_in_turns(machine_id, load_source);
        while (load.MoveNext())
        {
        }
    }

    /// <summary>
    /// The same load a piece at a time, for work that the world waits for (<see cref="WorldHold"/>): the copy of the
    /// machine, then each listener to <see cref="on_post_machine_set_event"/> in its order, and each step of a listener
    /// that offers its work in steps (<see cref="SteppedListener"/>). All that each listener sees is as in one frame, for
    /// nothing else runs in between.
    /// </summary>
    public IEnumerator load_in_turns(string machine_id, string load_source)
    {
        IsMachineLoaded = false;
        Rizi.clear_coin_pool();
        find_machine_and_deactivate_others(machine_id);
        Machine? machine = m_current_machine;
        yield return null;
        foreach (Delegate listener in on_post_machine_set_event?.GetInvocationList() ?? [])
        {
            if (listener.Target is SteppedListener stepped)
            {
                foreach (Action step in stepped.steps_for(machine, load_source))
                {
                    step();
                    yield return null;
                }
                continue;
            }
            ((Action<Machine?, string>)listener)(machine, load_source);
            yield return null;
        }
        IsMachineLoaded = HasCurrentMachine;
        m_current_machine_index.set_value((int)(CurrentMachine?.MachineType ?? MachineType.Invalid));
    }

    /// <summary>A listener to <see cref="on_post_machine_set_event"/> whose work comes in steps, which a load in turns takes one a piece.</summary>
    public sealed class SteppedListener(Func<Machine?, string, IEnumerable<Action>> steps)
    {
        public IEnumerable<Action> steps_for(Machine? machine, string load_source) => steps(machine, load_source);

        public void hear(Machine? machine, string load_source)
        {
            foreach (Action step in steps(machine, load_source))
            {
                step();
            }
        }
    }

    /// <summary>Makes that machine's template ahead of its load, which then only copies it.</summary>
    public void prepare_machine(string machine_id) =>
        m_machine_loaders.FirstOrDefault(loader => loader.LoaderID == machine_id)?.make_template();

    public void close_machine()
    {
        on_machine_closing_event?.Invoke();
        IsMachineLoaded = false;
        find_machine_and_deactivate_others(UNLOADED);
        on_machine_close_event?.Invoke();
    }

    /// <summary>
    /// Switches to the other machine, once the player's level has unlocked it; where there are more than two, offers the
    /// choice of them.
    /// </summary>
    public void change_machine()
    {
        if (!HasCurrentMachine)
        {
            return;
        }

        if (MachineInfo.MachineInfoData.Count > 2)
        {
            DialogManager.Instance.live()?.open_from_id(m_machine_choice_dialog_resource_id);
            return;
        }

        if (!ChipShoverMachine.IsUnlocked)
        {
            return;
        }

        if (MachineInfo.MachineInfoData.FirstOrDefault(data => data.m_machine_id != CurrentMachineIdentifier) is { } target)
        {
            change_machine_to(target);
        }
    }

    /// <summary>Closes the current machine and loads that one, once it is unlocked and on disk.</summary>
    public void change_machine_to(MachineInfoData target)
    {
        if (!HasCurrentMachine || target.m_machine_id == CurrentMachineIdentifier || !target.IsUnlocked)
        {
            return;
        }

        if (!target.CanBeLoaded)
        {
            if (AssetBundleManager.is_bundle_loading(target.m_asset_bundle_type))
            {
                if (m_is_switch_waiting)
                {
                    return;
                }

                m_is_switch_waiting = true;
                // Just downloaded, and still being read in: the switch waits for it rather than offering a download.
                start_routine(change_machine_when_loaded(target));
                return;
            }

            CoinShoverDLCManager.Instance.show_manual_download_dialog(target.m_asset_bundle_type);
            return;
        }

        // In a window, the veil goes up and shows in this frame, and the change is made behind it from the next, some a
        // frame while the world waits, until the new machine's pictures are on the graphics card.
        if (Application.HasWindow && MachineSwitchVeil.Instance.live() is { } veil)
        {
            if (!veil.IsUp)
            {
                veil.raise();
                start_routine(switch_behind(veil, target));
            }
            return;
        }
        switch_to(target);
    }

    private IEnumerator switch_behind(MachineSwitchVeil veil, MachineInfoData target)
    {
        yield return null;
        WorldHold.start(change_behind(veil, target));
    }

    private IEnumerator change_behind(MachineSwitchVeil veil, MachineInfoData target)
    {
        close_machine();
        yield return null;
        // The old machine's objects, gone now, would otherwise wait in the oldest generation beside every one built for
        // the new machine until the switch is over, and make the highest mark of a long play.
        Collector.give_back();
        yield return null;
        prepare_machine(target.m_machine_id);
        yield return null;
        for (IEnumerator load = load_in_turns(target.m_machine_id, SWITCH_SOURCE); load.MoveNext();)
            yield return null;
        after_switch(target);
        // Routines resume with the world's first frame after the change.
        start_routine(EngineHelper.wait_routine(veil.lower, 0f));
    }

    private void switch_to(MachineInfoData target)
    {
        close_machine();
        load_machine(target.m_machine_id, SWITCH_SOURCE);
        after_switch(target);
    }

    private void after_switch(MachineInfoData target)
    {
        start_routine(give_back_what_building_took());
        string id = $"{target.m_machine_id}";
        MetricsManagerBase.track_item_action(id, MetricsKeysCore.VALUE_MACHINE, id, MetricsKeysCore.VALUE_MACHINE_SWITCHED);
    }

    /// <summary>
    /// Building a machine, and the pictures and models painted and built for it on other threads just after, leaves the
    /// collector holding several times the memory that stays in use, which it would give back only over minutes. What the
    /// build left is given back in the frame after the switch, and what the other threads left once they are done: held
    /// until then, all of it stood beside the new machine's pictures on their way to the graphics card, and made the
    /// highest mark of a long play. What the first frames drawn left, with the native memory that it holds, goes a few
    /// seconds later. A machine shown for the first time paints and builds for most of those seconds, and its sprites
    /// are read for many more, hundreds of megabytes of it: for as long as the other threads are at it, up to
    /// <see cref="MOST_SECONDS_OF_BUILDING"/>, what that leaves is given back as it comes, each time it reaches
    /// <see cref="GIVE_BACK_AFTER_BYTES"/>.
    /// </summary>
    private static IEnumerator give_back_what_building_took()
    {
        double due = Time.Elapsed + SECONDS_TO_BUILD_FOR_A_MACHINE, latest = Time.Elapsed + MOST_SECONDS_OF_BUILDING;
        Collector.begin_building();
        try
        {
            // The old machine's objects go at the end of the switch's frame.
            yield return null;
            give_back();
            bool is_building = !Ahead.IsIdle;
            while (Time.Elapsed < due || (!Ahead.IsIdle && Time.Elapsed < latest))
            {
                if (is_building && Ahead.IsIdle)
                {
                    is_building = false;
                    give_back();
                }
                else
                {
                    Collector.give_back_after(GIVE_BACK_AFTER_BYTES);
                }
                yield return null;
            }
        }
        finally
        {
            Collector.end_building();
        }
        give_back();
    }

    /// <summary>What may be allocated in the seconds after a switch before what it left is given back.</summary>
    private const long GIVE_BACK_AFTER_BYTES = 24 << 20;

    /// <summary>How long after a switch the other threads' work for it is given back as it comes.</summary>
    private const float MOST_SECONDS_OF_BUILDING = 30;

    private static void give_back() => Collector.give_back();

    private IEnumerator change_machine_when_loaded(MachineInfoData target)
    {
        yield return new WaitWhile(() => AssetBundleManager.is_bundle_loading(target.m_asset_bundle_type));
        m_is_switch_waiting = false;
        change_machine_to(target);
    }

    protected override void on_create()
    {
        Instance = this;
        m_machine_loaders = [.. (Transform.Parent ?? Transform).SceneObject.get_components_in_children<ResourceLoader>()];
        register_named_values();
    }

    private void find_machine_and_deactivate_others(string machine_id)
    {
        m_current_machine.live()?.shutdown();
        m_current_machine = null;

        foreach (ResourceLoader loader in m_machine_loaders)
        {
            if (loader.LoaderID != machine_id && loader.CachedResource.is_live())
            {
                loader.unload();
            }
        }

        m_current_machine = m_machine_loaders.FirstOrDefault(loader => loader.LoaderID == machine_id)
            ?.load().live()?.get_component<Machine>();
    }
}
