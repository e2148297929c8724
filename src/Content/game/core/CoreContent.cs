namespace CoinShover.Content;

/// <summary>The heart of the main scene: the main object, the machines, the camera on them and the managers of play.</summary>
static class CoreContent
{
    /// <summary>The first machine and the jackpot machine are built in; the chip machine comes with its bundle.</summary>
    public static void register(Catalog catalog)
    {
        catalog.add(MachineContent.path(MachineNames.RovIdide), () =>
        {
            Dictionary<string, string> pictures = FairgroundPictures.all();
            return machine(MachineNames.RovIdide, name => pictures[name]);
        });
        catalog.add(MachineContent.path(MachineNames.Jackpot), () =>
        {
            Dictionary<string, string> pictures = JackpotPictures.all();
            return JackpotContent.furnish(machine(MachineNames.Jackpot, name => pictures[name]));
        });
    }

    /// <param name="picture">The cabinet's paintwork, by the names of the <see cref="PaintSheet"/>'s places.</param>
    public static SceneObject machine(MachineNames name, Func<string, string> picture) =>
        EconomyContent.furnish(MachineContent.build(name, new Cabinet(name, picture)));

    public static SceneObject managers()
    {
        Camera camera = new()
        {
            FieldOfView = MachineGeometry.CAMERA_FIELD_OF_VIEW,
            NearClip = 2f,
            FarClip = 20f,
            CullingMask = 1 | (1 << Layers.IGNORE_RAYCAST) | (1 << Layers.ITEM_BOMB_EXPLOSION),
            BackgroundColor = Color.hex(0x1A0F24),
        };
        // It looks through the main camera's eye, and follows it as it shakes.
        Camera marquee = new()
        {
            FieldOfView = camera.FieldOfView,
            NearClip = camera.NearClip,
            FarClip = camera.FarClip,
            Depth = 1,
            ClearFlags = ClearFlags.Depth,
            CullingMask = 1 << Cabinet.MARQUEE_LAYER,
        };
        SceneObject bomb_target = node("Bomb Target").at(0f, 0.8f, MachineGeometry.LEDGE_Z - 0.4f);

        return node("Core",
            node("Main Camera", camera, new BannerFraming(), node("Marquee Camera", marquee)).tagged(Camera.MAIN_TAG)
                .at(MachineGeometry.CAMERA_POSITION).rotated(MachineGeometry.CAMERA_PITCH, 0f, 0f),
            node("Light", new Light { CullingMask = 1 | 1 << Cabinet.MARQUEE_LAYER }).rotated(64f, 68f, 0f),
            machines(),
            node("Session", new StateScript(),
                new GameUpdateManager { m_game_update_dialog_resource_id = Ids.of(Prompts.UPDATE) }),
            node("Play", new CoinDropSystem(), plow_speeds(), new CoinBonusSystem(), new FTUESpawnManager()),
            node("PrizelineSpawnEffect", new PrizelineSpawnEffect()),
            node("Friction", new PhysicsMaterialSystem
            {
                m_physic_materials = [.. Frictions.COINS, .. Frictions.FLOORS],
                m_gameplay_balance_coin_physic_materials = Frictions.COINS,
                m_gameplay_balance_floor_physic_materials = Frictions.FLOORS,
            }),
            node("Shake", shake(camera), new EarthquakeSystem { m_camera_to_shake = camera }, new GravitySystem()),
            node("Main", new Main { m_app_name = "Coin Shover", m_item_bomb_explosion_target = bomb_target.Transform },
                bomb_target));
    }

    /// <summary>What covers the screen while the machine is changed for another behind it.</summary>
    public static SceneObject switch_veil()
    {
        SceneObject cover = Kit.screen("Coin Shover", back: null,
            Kit.label("Changing machines...", Lettering.Title.sized(64), 900)).inactive();
        return node("SwitchVeil", new MachineSwitchVeil { m_cover = cover }, cover).at(0, 0, -1500);
    }

    /// <summary>The proxy takes every loader beside it for a machine's, so nothing else belongs under this object.</summary>
    static SceneObject machines() =>
        node("Machines",
            new MachineInfo { m_machine_info_data_objects = [.. MachineContent.ALL.Select(record)] },
            node("Loaders", MachineContent.ALL.Select(loader)),
            node("Proxy", new MachineProxy { m_machine_choice_dialog_resource_id = Ids.of(JackpotScreens.MACHINE_CHOICE_PATH) }));

    static MachineInfoData record(MachineNames machine) =>
        new() { m_machine_id = machine.ToString(), m_asset_bundle_type = bundle_of(machine) };

    static AssetBundleType bundle_of(MachineNames machine) =>
        machine == MachineNames.ChipShover ? AssetBundleType.MachineThemeChipShover : AssetBundleType.Invalid;

    static SceneObject loader(MachineNames machine)
    {
        SceneObject holder = Ids.loader($"{machine}Machine", MachineContent.path(machine), bundle_of(machine));
        holder.the<ResourceLoader>().LoaderID = machine.ToString();
        return holder;
    }

    static PlowSpeedManager plow_speeds()
    {
        PlowSpeedManager speeds = new()
        {
            m_plow_speed_first_tier_prompt = Tutorials.FirstPlowSpeed.prompt(),
            m_plow_speed_tier_prompt = Tutorials.NextPlowSpeed.prompt(),
        };
        speeds.m_plow_speed_tier_prompt.IsShownMultipleTimes = true;
        return speeds;
    }

    /// <summary>Off the jackpot machine it fires the cannon; on it, it throws the dice.</summary>
    static ShakeSystemDice shake(Camera camera) => new()
    {
        m_camera_to_shake = camera,
        m_shake_tutorial_small_prompt = Tutorials.SmallShake.prompt(),
        m_shake_tutorial_med_prompt = Tutorials.MediumShake.prompt(),
        m_shake_tutorial_big_prompt = Tutorials.BigShake.prompt(),

        // Sized for our light coins: a small shake hops the bed about half a coin forward, a large one about two coins.
        m_shake_force_front_edge = new Vector3(1.2f, 5f, -1.5f),
        m_shake_force_flat_coin = new Vector3(1f, 6f, -1.1f),
        m_shake_force_leaning_coin = new Vector3(1f, 6.5f, -1.3f),
        m_shake_force_other = new Vector3(1f, 7f, -1.5f),
        m_shake_torque = new Vector3(0.2f),
        m_small_shake_sounds = rattle(2),
        m_medium_shake_sounds = rattle(4),
        m_large_shake_sounds = rattle(7),
        m_prize_particle_system_template = cannon_smoke(),
        m_spawn_force = new Vector3(-5.5f, 8f, -3f),
        m_additional_spawn_force_random = new Vector3(1.5f, 1f, 1.5f),
    };

    static SceneObject cannon_smoke()
    {
        SceneObject smoke = ParticlePresets.smoke();
        smoke.the<ParticleSystem>().DestroyWhenDone = true;
        return smoke;
    }

    /// <summary>The shaken coins, coming down one after another.</summary>
    static List<Sound.SerializableSoundData> rattle(int clinks) =>
    [
        .. Enumerable.Range(0, clinks).Select(clink => new Sound.SerializableSoundData
        {
            PossibleSoundTypes = [Sound.SoundFX.CoinLandingA, Sound.SoundFX.CoinLandingB, Sound.SoundFX.CoinLandingC],
            Delay = 0.3f + (0.06f * clink),
            Overlap = true,
        }),
    ];
}
