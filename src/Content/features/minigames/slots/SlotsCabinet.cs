namespace CoinShover.Content;

/// <summary>
/// The slot cabinet's model: a lacquered red body trimmed in chrome, a window on three ivory reels, a golden marquee in
/// a ring of chasing bulbs, and bulbs around the window that the game's light status switches.
/// </summary>
static class SlotsCabinet
{
    const float BODY_WIDTH = 4.5f, BODY_HEIGHT = 6.2f, BODY_DEPTH = 3.4f, WINDOW_Y = 0.35f;

    static readonly Color s_lacquer = Color.hex(0xC0142E), s_dark_lacquer = Color.hex(0x5E0A22), s_lamp = Color.hex(0xFFE9A8);

    /// <summary>The chasing circuits of the marquee; the light clips dim and brighten them.</summary>
    const int CIRCUITS = 3;

    public static SceneObject body(float window_width, float window_height)
    {
        float half_w = BODY_WIDTH / 2, half_h = BODY_HEIGHT / 2, win_top = WINDOW_Y + window_height / 2,
            win_bottom = WINDOW_Y - window_height / 2, side = (BODY_WIDTH - window_width) / 2;
        Mesh shell = Meshes.merge(
            Meshes.rounded_box(BODY_WIDTH, half_h - win_top + 0.4f, BODY_DEPTH, 0.18f).moved(0, (half_h + win_top) / 2 + 0.2f, BODY_DEPTH / 2),
            Meshes.rounded_box(BODY_WIDTH, win_bottom + half_h, BODY_DEPTH, 0.18f).moved(0, (win_bottom - half_h) / 2, BODY_DEPTH / 2),
            Meshes.rounded_box(side, window_height + 0.2f, BODY_DEPTH, 0.06f).moved(-half_w + side / 2, WINDOW_Y, BODY_DEPTH / 2),
            Meshes.rounded_box(side, window_height + 0.2f, BODY_DEPTH, 0.06f).moved(half_w - side / 2, WINDOW_Y, BODY_DEPTH / 2))
            .painted(at => Color.lerp(s_dark_lacquer, s_lacquer, Maths.inverse_lerp(-half_h, half_h * 0.4f, at.Y)));
        Mesh back = Meshes.box(window_width, window_height, 0.1f).moved(0, WINDOW_Y, BODY_DEPTH - 0.2f)
            .painted(Palette.Night.Edge);

        // The window's frame, the chrome bands across the body, and the tray at the foot.
        const float BAR = 0.12f;
        Mesh frame = Meshes.merge(
            Meshes.rounded_box(window_width + 2 * BAR, BAR, BAR, 0.05f).moved(0, win_top + BAR / 2, -0.06f),
            Meshes.rounded_box(window_width + 2 * BAR, BAR, BAR, 0.05f).moved(0, win_bottom - BAR / 2, -0.06f),
            Meshes.rounded_box(BAR, window_height, BAR, 0.05f).moved(-window_width / 2 - BAR / 2, WINDOW_Y, -0.06f),
            Meshes.rounded_box(BAR, window_height, BAR, 0.05f).moved(window_width / 2 + BAR / 2, WINDOW_Y, -0.06f),
            Meshes.rounded_box(BODY_WIDTH + 0.1f, 0.14f, BODY_DEPTH + 0.1f, 0.06f).moved(0, half_h - 1.25f, BODY_DEPTH / 2),
            Meshes.rounded_box(BODY_WIDTH + 0.1f, 0.14f, BODY_DEPTH + 0.1f, 0.06f).moved(0, -half_h + 0.9f, BODY_DEPTH / 2),
            Meshes.rounded_box(3.4f, 0.5f, 0.7f, 0.2f).moved(0, -half_h + 0.45f, -0.2f));
        Mesh payline = Meshes.merge(
            Meshes.extrude("M0 0L40 30L0 60Z", 0.3f, 0.08f, 0.02f).moved(-window_width / 2 - 0.02f, WINDOW_Y, -0.14f),
            Meshes.extrude("M40 0L0 30L40 60Z", 0.3f, 0.08f, 0.02f).moved(window_width / 2 + 0.02f, WINDOW_Y, -0.14f));
        Mesh words = Meshes.text("PULL TO WIN!", 0.26f, 0.05f, 0.01f).moved(0, win_bottom - 0.55f, -0.03f);
        return node("Body",
            Models.part("Shell", shell, Materials.plastic(Color.White), casts_shadows: false),
            Models.part("Back", back, Materials.paint(Color.White), casts_shadows: false),
            Models.part("Chrome", frame, Materials.Chrome, casts_shadows: false),
            Models.part("Payline", payline, new Material(Materials.plastic(Palette.Gold.Main)) { Emission = 0.5f }, casts_shadows: false),
            Models.part("Words", words, new Material(Materials.plastic(Color.hex(0xFFD84A))) { Emission = 0.4f }, casts_shadows: false),
            Models.part("Glass", Meshes.panel(window_width, window_height).moved(0, WINDOW_Y, -0.13f),
                Materials.glass(Color.hex(0xCFEFFF).with_alpha(0.12f)), casts_shadows: false));
    }

    /// <summary>The sign above the window, in a ring of chasing bulbs that the light clips drive.</summary>
    public static SceneObject marquee()
    {
        const string PLAQUE = "M30 8Q130-8 230 8A26 26 0 0 1 230 58H30A26 26 0 0 1 30 8Z";
        float y = BODY_HEIGHT / 2 - 0.55f;
        SceneObject ring = node("Bulbs");
        for (int circuit = 0; circuit < CIRCUITS; circuit++)
        {
            int own = circuit;
            ring.with(node($"Circuit {circuit}", ring_points().Where((_, i) => i % CIRCUITS == own)
                .Select(point => Models.bulb(s_lamp, 0.07f).at(point))));
        }
        return node("Marquee",
                Models.part("Rim", Meshes.extrude(PLAQUE, 1.2f, 0.16f, 0.05f), Materials.Gold, casts_shadows: false),
                Models.part("Plaque", Meshes.extrude(PLAQUE, 0.98f, 0.2f, 0.02f).stretched(1.12f, 1, 1),
                    Materials.plastic(Palette.Night.Main), casts_shadows: false),
                Models.part("Name", Meshes.text("SLOTS", 0.62f, 0.12f, 0.025f).moved(0, -0.05f, -0.14f),
                    new Material(Materials.plastic(Color.hex(0xFFD84A))) { Emission = 0.45f }, casts_shadows: false),
                ring)
            .at(0, y, -0.2f).scaled(0.86f);
    }

    static IEnumerable<Vector3> ring_points()
    {
        const int COUNT = 22;
        for (int i = 0; i < COUNT; i++)
        {
            float angle = i * MathF.Tau / COUNT;
            yield return new Vector3(2.05f * MathF.Cos(angle), 0.72f * MathF.Sin(angle), -0.12f);
        }
    }

    /// <summary>
    /// The clips of the cabinet's lights, for its root: an idle trace, runs of three, two, one and no reels, a reset and a
    /// flash. Each chases the marquee's circuits and sends the sweeps round the window's bulbs, whose triggers they light
    /// as they pass: one sweep while idle and as the reels stop, two while they all spin, and the flood that lights every
    /// bulb for the flash.
    /// </summary>
    public static Animation light_clips(float window_width, float window_height)
    {
        var ring = window_ring(window_width, window_height);
        AnimationClip chase(string name, float seconds_per_bulb, int laps, int sweeps)
        {
            float seconds = CIRCUITS * seconds_per_bulb * laps;
            AnimationClip clip = new(name, seconds, loop: true);
            for (int circuit = 0; circuit < CIRCUITS; circuit++)
            {
                int own = circuit;
                clip.value<Transform>($"Marquee/Bulbs/Circuit {circuit}", dim,
                    [.. Enumerable.Range(0, CIRCUITS * laps + 1)
                        .Select(step => (step * seconds_per_bulb, step % CIRCUITS == own ? 1f : 0.2f))]);
            }
            clip.position($"Sweeps/{SWEEP} 0", lap(ring, seconds, 0));
            clip.position($"Sweeps/{SWEEP} 1", sweeps > 1 ? lap(ring, seconds, 0.5f) : [(0, s_parked)]);
            return clip.position($"Sweeps/{FLOOD}", (0, s_parked));
        }
        AnimationClip steady(string name, float seconds, params (float Time, float Level)[] keys)
        {
            AnimationClip clip = new(name, seconds);
            for (int circuit = 0; circuit < CIRCUITS; circuit++)
                clip.value<Transform>($"Marquee/Bulbs/Circuit {circuit}", dim, [.. keys.Select(key => (key.Time, key.Level))]);
            clip.position($"Sweeps/{SWEEP} 0", (0, s_parked)).position($"Sweeps/{SWEEP} 1", (0, s_parked));
            // The flood stands over the window while the marquee is bright, and away while it is dim.
            Vector3 over = new(0, WINDOW_Y, -0.1f);
            return clip.position($"Sweeps/{FLOOD}", [.. keys.SelectMany<(float Time, float Level), AnimationKey<Vector3>>(key =>
                [(key.Time, key.Level > 0.5f ? over : s_parked), (key.Time + 0.149f, key.Level > 0.5f ? over : s_parked)])]);
        }
        return new Animation
        {
            Clips =
            [
                chase(MiniGameSlots.LIGHTS_IDLE_ANIMATION, 0.45f, 2, 1),
                chase(MiniGameSlots.LIGHTS_REEL_SPIN_START, 0.08f, 4, 2),
                chase(MiniGameSlots.LIGHTS_REEL_STOP_ANIMATION[0], 0.12f, 3, 2),
                chase(MiniGameSlots.LIGHTS_REEL_STOP_ANIMATION[1], 0.18f, 2, 1),
                chase(MiniGameSlots.LIGHTS_REEL_STOP_ANIMATION[2], 0.3f, 2, 1),
                steady(MiniGameSlots.LIGHTS_RESET, 0.2f, (0, 1), (0.2f, 0.15f)),
                steady(MiniGameSlots.LIGHTS_REEL_FLASH, 1.2f, (0, 0.15f), (0.15f, 1), (0.3f, 0.15f), (0.45f, 1), (0.6f, 0.15f),
                    (0.75f, 1), (1.2f, 1)),
            ],
        };
    }

    const string SWEEP = "Sweep", FLOOD = "Flood";

    /// <summary>Where a sweep waits, well away from every bulb.</summary>
    static readonly Vector3 s_parked = new(0, BODY_HEIGHT, -3);

    /// <summary>
    /// The invisible light triggers that the light clips move: two sweeps that each light two bulbs or so, and a flood as big as
    /// the window's ring.
    /// </summary>
    public static SceneObject sweeps(float window_width, float window_height) => node("Sweeps",
        sweep($"{SWEEP} 0", new Vector3(0.8f)), sweep($"{SWEEP} 1", new Vector3(0.8f)),
        sweep(FLOOD, new Vector3(window_width + 1.4f, window_height + 1.4f, 0.6f)));

    static SceneObject sweep(string name, Vector3 size) =>
        node(name, new BoxCollider { Size = size, IsTrigger = true }).tagged(MiniGameSlotsLight.LIGHT_TRIGGER_TAG).at(s_parked);

    /// <summary>The corners of the ring of bulbs round the window, clockwise from the top left.</summary>
    static Vector3[] window_ring(float window_width, float window_height)
    {
        float x = window_width / 2 + 0.32f, top = WINDOW_Y + window_height / 2 + 0.32f, bottom = WINDOW_Y - window_height / 2 - 0.32f;
        return [new(-x, top, -0.1f), new(x, top, -0.1f), new(x, bottom, -0.1f), new(-x, bottom, -0.1f)];
    }

    /// <summary>One lap of the ring in that many seconds, from a fraction of the way round; a key at each corner passed.</summary>
    static AnimationKey<Vector3>[] lap(Vector3[] ring, float seconds, float from)
    {
        float[] edges = [.. ring.Select((corner, i) => Vector3.Distance(corner, ring[(i + 1) % ring.Length]))];
        float length = edges.Sum();
        Vector3 at(float fraction)
        {
            float along = (fraction % 1 + 1) % 1 * length;
            for (int i = 0; ; i++)
            {
                if (along <= edges[i] || i == edges.Length - 1)
                    return Vector3.Lerp(ring[i], ring[(i + 1) % ring.Length], Math.Min(1, along / edges[i]));
                along -= edges[i];
            }
        }
        List<float> stops = [from];
        float passed = 0;
        foreach (float edge in edges)
        {
            passed += edge / length;
            float corner = passed < from ? passed + 1 : passed;
            if (corner > from && corner < from + 1)
                stops.Add(corner);
        }
        stops.Add(from + 1);
        return [.. stops.Order().Select(fraction => new AnimationKey<Vector3>((fraction - from) * seconds, at(fraction)))];
    }

    static void dim(Transform circuit, float level)
    {
        for (int i = 0; i < circuit.ChildCount; i++)
        {
            Transform bulb = circuit.get_child(i);
            bulb.get_component<Renderer>()!.Tint = Color.lerp(new Color(0.7f, 0.5f, 0.4f), Color.White, level);
            bulb.get_child(0).get_component<Renderer>()!.Tint = Color.White.with_alpha(level);
        }
    }

    /// <summary>
    /// Bulbs around the window, lit by the light status (the odd ones, the even ones, or all while the lever is held) and
    /// by the sweeps that pass through their triggers.
    /// </summary>
    public static SceneObject window_lights(float window_width, float window_height)
    {
        List<Vector3> points = [];
        const int ACROSS = 9, DOWN = 4;
        float x = window_width / 2 + 0.32f, top = WINDOW_Y + window_height / 2 + 0.32f, bottom = WINDOW_Y - window_height / 2 - 0.32f;
        points.AddRange(Bulbs.along(new(-x, top, -0.1f), new(x, top, -0.1f), ACROSS));
        points.AddRange(Bulbs.along(new(x, top, -0.1f), new(x, bottom, -0.1f), DOWN + 2).Skip(1).SkipLast(1));
        points.AddRange(Bulbs.along(new(x, bottom, -0.1f), new(-x, bottom, -0.1f), ACROSS));
        points.AddRange(Bulbs.along(new(-x, bottom, -0.1f), new(-x, top, -0.1f), DOWN + 2).Skip(1).SkipLast(1));
        return node("Window Lights", points.Select((point, i) => light(i % 2 == 0).at(point)));
    }

    static SceneObject light(bool odd)
    {
        SceneObject bulb = Models.bulb(s_lamp, 0.075f);
        bulb.with(new MiniGameSlotsLight { m_glow_sprite = bulb.Transform.get_child(0).get_component<Renderer>() },
            new SphereCollider { Radius = 0.12f, IsTrigger = true });
        MiniGameSlots.LightStatusValue own = odd ? MiniGameSlots.LightStatusValue.ODD : MiniGameSlots.LightStatusValue.EVEN;
        foreach (MiniGameSlots.LightStatusValue status in new[] { own, MiniGameSlots.LightStatusValue.ALL })
        {
            bulb.with(new ValueSlotLightBinding
            {
                m_named_value = MiniGameSlots.LIGHT_STATUS,
                m_type = BoolCheckType.Number,
                m_reference_value = (int)status,
            });
        }
        return bulb;
    }

    /// <summary>A drum of ivory with a place for an icon at every step of its rim, turning about x.</summary>
    public static SceneObject reel(Reel reel, int places, float radius, float width)
    {
        reel.m_reel_slots = [.. Enumerable.Range(0, places).Select(i => node($"Place {i}")
            .at(Vector3.Transform(new Vector3(0, 0, -radius), Rotations.euler(-i * Reel.SLOT_REEL_DELTA_DEGREES, 0, 0)))
            .rotated(-i * Reel.SLOT_REEL_DELTA_DEGREES, 0, 0))];
        Mesh drum = Meshes.cylinder(radius - 0.06f, width, 0.04f, 40).turned(0, 0, 90).painted(Color.hex(0xFFF6E4));
        Mesh rims = Meshes.merge(
            Meshes.cylinder(radius - 0.01f, 0.06f, 0.02f, 40).turned(0, 0, 90).moved(-width / 2, 0, 0),
            Meshes.cylinder(radius - 0.01f, 0.06f, 0.02f, 40).turned(0, 0, 90).moved(width / 2, 0, 0));
        return node("Reel", reel,
            Models.part("Drum", drum, Materials.plastic(Color.White), casts_shadows: false),
            Models.part("Rims", rims, Materials.Gold, casts_shadows: false))
            .with(reel.m_reel_slots);
    }

    /// <summary>A coin of the prize, standing on its edge and facing out of the reel.</summary>
    public static SceneObject reel_icon(string name, string look, bool chip, float scale) =>
        node(name, node("Coin", CoinModels.renderer(look, chip)).rotated(-90, 0, 0).scaled(scale))
            .on_layer(SlotsContent.CABINET_LAYER);

    /// <summary>
    /// The smear that a spinning reel leaves in the eye, fading where the drum curves away at the window's top and bottom. The
    /// reel scrolls it and fades it with its speed.
    /// </summary>
    public static SceneObject motion_blur(float width, float height)
    {
        // Bands of the panel, so that the fade lies in their corners' colours while the texture, laid once over the whole
        // panel, scrolls through them.
        const int BANDS = 8;
        Mesh panel = Meshes.merge(Enumerable.Range(0, BANDS).Select(i =>
                Meshes.panel(width, height / BANDS).moved(0, ((i + 0.5f) / BANDS - 0.5f) * height, 0)))
            .painted(at => Color.White.with_alpha(MathF.Pow(MathF.Cos(MathF.PI * at.Y / height), 0.35f)))
            .changed(vertex => vertex with { UV = vertex.UV with { Y = 0.5f - (vertex.Position.Y / height) } });
        return Models.part("MotionBlur", panel, new Material(Shader.Transparent) { MainTexture = s_blur }, casts_shadows: false);
    }

    static readonly Texture s_blur = blur_texture();

    static Texture blur_texture()
    {
        Texture texture = Texture.shaded("ReelBlur", 96, 256, streaks);
        texture.Repeats = true;
        return texture;
    }

    /// <summary>
    /// Smeared along the reel's turn: across it the coins' bright faces, their coloured rims and the ivory drum stay apart, while
    /// along it the chips passing by blur into long red, green and orange washes, with a soft pulse for each.
    /// </summary>
    static Color streaks(Vector2 uv)
    {
        float across = MathF.Abs(uv.X - 0.5f) * 2, along = uv.Y;
        float coins = 1 - Maths.smooth_step(0, 1, Maths.inverse_lerp(0.5f, 0.8f, across));
        float faces = 1 - Maths.smooth_step(0, 1, Maths.inverse_lerp(0.12f, 0.34f, across));

        // Three chips' colours take turns along the texture, each easing into the next.
        float turn = along * 3 % 1, which = MathF.Floor(along * 3);
        Color[] rims = [Color.hex(0xD62A3C), Color.hex(0x2F9E58), Color.hex(0xF08A24)];
        Color rim = Color.lerp(rims[(int)which % 3], rims[((int)which + 1) % 3], Maths.smooth_step(0, 1, Maths.inverse_lerp(0.6f, 1, turn)));
        Color colour = Color.lerp(Color.hex(0xFFF6E4), Color.lerp(rim, Color.hex(0xFFE08A), faces * 0.8f), coins);

        float pulse = 0.85f + (0.15f * MathF.Cos(along * MathF.Tau * 3));
        float hairlines = 0.93f + (0.07f * MathF.Sin(uv.X * MathF.Tau * 11));
        float light = pulse * hairlines;
        colour = new Color(colour.R * light, colour.G * light, colour.B * light);
        float alpha = across > 0.92f ? 0.3f : Maths.lerp(0.88f, 0.97f, coins);
        return colour.with_alpha(alpha);
    }

    /// <summary>A shimmer over a reel while it spins.</summary>
    public static SceneObject spin_glow() =>
        Models.part("SpinGlow", Meshes.panel(1.7f, 2.6f), Materials.halo(Palette.Gold.Light.with_alpha(0.85f)), casts_shadows: false)
            .with(new Animation
            {
                Clip = new AnimationClip("Shimmer", 0.3f, loop: true)
                    .scale("", (0, new Vector3(1, 1, 1)), (0.15f, new Vector3(1.1f, 0.95f, 1)), (0.3f, new Vector3(1, 1, 1))),
                PlayAutomatically = true,
            });

    /// <summary>Sparks over a reel as it stops.</summary>
    public static SceneObject stop_burst() => ParticlePresets.burst(Palette.Gold.Light).scaled(0.012f);

    /// <summary>The chrome shutter over the window while the game is off screen.</summary>
    public static SceneObject shutter(float width, float height)
    {
        Mesh slats = Meshes.merge(Enumerable.Range(0, 7).Select(i =>
            Meshes.rounded_box(width, height / 7 - 0.02f, 0.06f, 0.03f).moved(0, (i - 3) * height / 7, 0)));
        return node("Shutter", Models.part("Slats", slats, Materials.Chrome, casts_shadows: false));
    }
}
