/*
 * Builds the slot machine's fixed body and its moving pieces as separate scene objects, placed in
 * one shared cabinet space so that JackpotContent can gather them under a single node. The moving
 * pieces hand back what drives them: a reel carries a JackpotReel, the meter gives out its fill
 * and its tween, and the bulbs give out an Animation whose clips call dim. Clips find their
 * targets by node name, so names such as Bonus, Face and Circuit 0 are as binding as code. Pieces
 * that wait for their cue are built hidden or idle, such as the bonus sign at scale zero.
 */
namespace CoinShover.Content;

/// <summary>
/// The slot machine that stands behind the jackpot machine's backboard: a midnight cabinet trimmed in chrome, J-A-C-K-P-O-T
/// plaques on its marquee, three reels behind glass, a free-spins meter, a chute, and bulbs that run its light programmes.
/// Its space has its origin at the middle of its foot, its face toward -z.
/// </summary>
static class JackpotCabinet
{
    /// <summary>
    /// JackpotContent adds the stand's position to these, so a height here is measured from the
    /// cabinet's foot and not from the field.
    /// </summary>
    public const float WIDTH = 2.5f, HEIGHT = 3.7f, DEPTH = 1.2f;
    /// <summary>
    /// The window runs from 2.15 - 0.46 = 1.69 up to 2.61. FRONT is -0.6, and since the player is
    /// toward -z, FRONT minus something stands out from the face while FRONT plus something is sunk
    /// into it.
    /// </summary>
    const float WINDOW_Y = 2.15f, WINDOW_WIDTH = 2.04f, WINDOW_HEIGHT = 0.92f, FRONT = -DEPTH / 2;
    /// <summary>
    /// Reels 0.68 apart and 0.6 wide leave gaps of 0.08 for the dividers, and three of them span 2
    /// * 0.68 + 0.6 = 1.96, just inside the window's 2.04.
    /// </summary>
    const float REEL_GAP = 0.68f, FACE_WIDTH = 0.6f, FACE_HEIGHT = 0.5f;
    /// <summary>The pictures around a reel's drum.</summary>
    public const int FACES = 8;
    /// <summary>
    /// Shared by the bulb nodes and the light clips, so that a clip's path has a circuit to land
    /// on; both loops follow when it changes.
    /// </summary>
    const int CIRCUITS = 3;
    public const float MARQUEE_Y = 3.22f, METER_Y = 1.4f, METER_WIDTH = 1.7f;

    static readonly Color s_midnight = Color.hex(0x0F0C34), s_ink = Color.hex(0x1E1860), s_neon = Color.hex(0x3FF0FF),
        s_pink = Color.hex(0xFF3FB4), s_lamp = Color.hex(0xFFE9A8);

    /// <summary>
    /// The distance from the axle to the middle of a face, for a regular polygon with FACES sides
    /// of FACE_HEIGHT. With eight faces of 0.5 it is 0.5 / (2 * tan 22.5°), about 0.604, which
    /// makes neighbouring faces meet at their edges.
    /// </summary>
    static float DrumRadius => FACE_HEIGHT / (2 * MathF.Tan(MathF.PI / FACES));

    /// <summary>
    /// Holds just the parts that don't move on their own, because the machine's photograph uses
    /// this body without reels, marquee or bulbs.
    /// </summary>
    public static SceneObject body()
    {
        // Side is the width of the wall left on either hand of the window: (2.5 - 2.04) / 2 =
        // 0.23.
        float half_w = WIDTH / 2, win_top = WINDOW_Y + WINDOW_HEIGHT / 2, win_bottom = WINDOW_Y - WINDOW_HEIGHT / 2,
            side = (WIDTH - WINDOW_WIDTH) / 2;
        // Darkest at the foot and lightest at the top. It reads the height in cabinet space, so
        // the pieces must be moved and merged before they are painted; painted first, each would
        // be shaded by its own local height and the joins would show.
        Color shade(Vector3 at) => Color.lerp(s_midnight, s_ink, Maths.inverse_lerp(0, HEIGHT, at.Y));
        // Four boxes leave the window as a real hole: one above it, one below it and a wall at
        // each side. The walls are 0.1 taller than the window, so they run 0.05 into the boxes
        // above and below and cover the gaps that the rounded edges would leave.
        Mesh shell = Meshes.merge(
            Meshes.rounded_box(WIDTH, HEIGHT - win_top, DEPTH, 0.12f).moved(0, (HEIGHT + win_top) / 2, 0),
            Meshes.rounded_box(WIDTH, win_bottom, DEPTH, 0.12f).moved(0, win_bottom / 2, 0),
            Meshes.rounded_box(side, WINDOW_HEIGHT + 0.1f, DEPTH, 0.04f).moved(-half_w + side / 2, WINDOW_Y, 0),
            Meshes.rounded_box(side, WINDOW_HEIGHT + 0.1f, DEPTH, 0.04f).moved(half_w - side / 2, WINDOW_Y, 0)).painted(shade);
        // A dark wall near the rear of the cabinet, at z = 0.5, which closes the view through the
        // window around the drums.
        Mesh back = Meshes.box(WINDOW_WIDTH, WINDOW_HEIGHT, 0.05f).moved(0, WINDOW_Y, DEPTH / 2 - 0.1f).painted(Color.hex(0x06051A));
        // The thickness of the window's frame. The top and bottom bars are longer by two of these,
        // so they cover the corners where the side bars end.
        const float BAR = 0.08f;
        // The two thin uprights stand at x = -0.34 and 0.34, the middles of the gaps between the
        // reels, and move with REEL_GAP. The rest is the window's frame, the bands round top, foot
        // and marquee, and a post on each front corner.
        Mesh chrome = Meshes.merge(
            Meshes.rounded_box(WINDOW_WIDTH + 2 * BAR, BAR, BAR, 0.03f).moved(0, win_top + BAR / 2, FRONT - 0.03f),
            Meshes.rounded_box(WINDOW_WIDTH + 2 * BAR, BAR, BAR, 0.03f).moved(0, win_bottom - BAR / 2, FRONT - 0.03f),
            Meshes.rounded_box(BAR, WINDOW_HEIGHT, BAR, 0.03f).moved(-WINDOW_WIDTH / 2 - BAR / 2, WINDOW_Y, FRONT - 0.03f),
            Meshes.rounded_box(BAR, WINDOW_HEIGHT, BAR, 0.03f).moved(WINDOW_WIDTH / 2 + BAR / 2, WINDOW_Y, FRONT - 0.03f),
            Meshes.rounded_box(0.03f, WINDOW_HEIGHT, 0.05f, 0.01f).moved(-REEL_GAP / 2, WINDOW_Y, FRONT + 0.02f),
            Meshes.rounded_box(0.03f, WINDOW_HEIGHT, 0.05f, 0.01f).moved(REEL_GAP / 2, WINDOW_Y, FRONT + 0.02f),
            Meshes.rounded_box(WIDTH + 0.08f, 0.1f, DEPTH + 0.08f, 0.04f).moved(0, HEIGHT - 0.05f, 0),
            Meshes.rounded_box(WIDTH + 0.08f, 0.1f, DEPTH + 0.08f, 0.04f).moved(0, 0.05f, 0),
            Meshes.rounded_box(WIDTH + 0.06f, 0.06f, DEPTH + 0.06f, 0.03f).moved(0, MARQUEE_Y - 0.36f, 0),
            Meshes.rounded_box(0.12f, HEIGHT, 0.12f, 0.05f).moved(-half_w, HEIGHT / 2, FRONT),
            Meshes.rounded_box(0.12f, HEIGHT, 0.12f, 0.05f).moved(half_w, HEIGHT / 2, FRONT));
        // The payline's arrows either side of the middle row.
        Mesh payline = Meshes.merge(
            Meshes.extrude("M0 0L40 30L0 60Z", 0.16f, 0.04f, 0.01f).moved(-WINDOW_WIDTH / 2 - 0.02f, WINDOW_Y, FRONT - 0.08f),
            Meshes.extrude("M40 0L0 30L40 60Z", 0.16f, 0.04f, 0.01f).moved(WINDOW_WIDTH / 2 + 0.02f, WINDOW_Y, FRONT - 0.08f));
        // The chute, whose mouth glows where the winnings come out.
        Mesh mouth = Meshes.rounded_box(1.5f, 0.3f, 0.1f, 0.06f).moved(0, 0.42f, FRONT - 0.02f).painted(Color.hex(0x05040F));
        // Lies along the mouth's lower edge and sticks out farther than the mouth does, to FRONT -
        // 0.15 against FRONT - 0.07. It is merged into the chrome part below.
        Mesh lip = Meshes.rounded_box(1.62f, 0.06f, 0.18f, 0.03f).moved(0, 0.26f, FRONT - 0.06f);
        // Shell, back and chute are painted mesh by mesh, so their materials are white and leave
        // those colours as they are. The flat panels need their own depths to stay visible: the
        // chute's glow is at FRONT - 0.08, a hair in front of the mouth, and the glass at FRONT -
        // 0.06, in front of the dividers.
        return node("Body",
            Models.part("Shell", shell, Materials.plastic(Color.White), casts_shadows: false),
            Models.part("Back", back, Materials.paint(Color.White), casts_shadows: false),
            Models.part("Chrome", Meshes.merge(chrome, lip), Materials.Chrome, casts_shadows: false),
            Models.part("Payline", payline, new Material(Materials.plastic(s_pink)) { Emission = 0.7f }, casts_shadows: false),
            Models.part("Chute", mouth, Materials.paint(Color.White), casts_shadows: false),
            Models.part("Chute Glow", Meshes.panel(1.4f, 0.24f).moved(0, 0.42f, FRONT - 0.08f),
                Materials.halo(s_neon.with_alpha(0.55f)), casts_shadows: false),
            Models.part("Words", Meshes.text("PULL FOR THE JACKPOT!", 0.13f, 0.03f, 0.006f).moved(0, 0.95f, FRONT - 0.03f),
                new Material(Materials.plastic(Color.hex(0xFFD84A))) { Emission = 0.45f }, casts_shadows: false),
            Models.part("Glass", Meshes.panel(WINDOW_WIDTH, WINDOW_HEIGHT).moved(0, WINDOW_Y, FRONT - 0.06f),
                Materials.glass(Color.hex(0xCFEFFF).with_alpha(0.1f)), casts_shadows: false));
    }

    /// <summary>The seven plaques of the word, and the sign of the free spins that takes their place during a sequence.</summary>
    public static SceneObject marquee(SceneObject word)
    {
        // Scaled to zero so that it stays out of sight behind the word until the clip that shrinks
        // Word grows Bonus in its place.
        SceneObject bonus = node("Bonus",
            Models.part("Sign", Meshes.text("FREE SPINS!", 0.26f, 0.05f, 0.01f),
                new Material(Materials.plastic(s_neon)) { Emission = 0.8f }, casts_shadows: false)).scaled(0);
        // The clips reach the two texts by the path Marquee/Face and then Word or Bonus, so the
        // given object must be named Word, and renaming Face or Bonus breaks the change of signs.
        return node("Marquee",
                Models.part("Backing", Meshes.rounded_box(2.4f, 0.5f, 0.08f, 0.06f), Materials.plastic(s_midnight), casts_shadows: false),
                Models.part("Rim", Meshes.rounded_box(2.46f, 0.56f, 0.04f, 0.08f).moved(0, 0, 0.03f), Materials.Gold, casts_shadows: false),
                node("Face", word, bonus).at(0, 0, -0.05f))
            .at(0, MARQUEE_Y, FRONT - 0.02f);
    }

    /// <summary>A drum of pictures that turns about x, its first face toward the player.</summary>
    public static SceneObject reel(string name, float x, Texture resting, float face_width = FACE_WIDTH)
    {
        // With eight faces the step is 45 degrees, which has to agree with whatever turns the drum
        // if a picture is to stop square to the window.
        float radius = DrumRadius, step = 360f / FACES;
        // The same turn of i * step both carries a face round the axle and tilts it, so it looks
        // outward; face 0 stays at the front and face 2 is a quarter turn on. Each face has a
        // Material of its own, so one picture can change without the others. The extra 0.01 of
        // height overlaps the seams.
        SceneObject[] faces = [.. Enumerable.Range(0, FACES).Select(i =>
            Models.part($"Face {i}", Meshes.panel(face_width, FACE_HEIGHT + 0.01f), new Material(Shader.Unlit) { MainTexture = resting },
                    casts_shadows: false)
                .at(Vector3.Transform(new Vector3(0, 0, -radius), Rotations.euler(i * step, 0, 0))).rotated(i * step, 0, 0))];
        SceneObject drum = node("Drum", faces);
        // The renderers are listed in the order of the faces around the drum, so an index into
        // m_faces also tells the face's angle.
        JackpotReel reel = new()
        {
            m_drum = drum.Transform,
            m_faces = [.. faces.Select(face => face.the<MeshRenderer>())],
        };
        // Streaks over the front of the drum, which its clips bring up as it runs fast and clear as it slows.
        SceneObject blur = Models.part(BLUR, Meshes.panel(face_width, WINDOW_HEIGHT), new Material(Shader.Transparent) { MainTexture = Streaks },
            casts_shadows: false).at(0, 0, -radius - 0.01f);
        // Starts wholly transparent. The streaks are the drum's sibling and not its child, so they
        // stay facing the player while the drum turns.
        blur.the<MeshRenderer>().Tint = Color.White.with_alpha(0);
        // Setting the axle back by the radius puts the front face at FRONT + 0.06 whatever the
        // radius is, just behind the dividers. The drum is taller than the window, and the shell
        // hides the rest of it.
        return node(name, reel, drum, blur).at(x, WINDOW_Y, FRONT + 0.06f + radius);
    }

    /// <summary>The name of a reel's streaks, which its clips fade.</summary>
    public const string BLUR = "Blur";

    /// <summary>A face's cream washed down in soft vertical streaks, fading out toward the window's edges.</summary>
    static Texture Streaks => field ??= Texture.from_svg("JackpotReelStreaks", """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="128" viewBox="0 0 64 128">
          <defs>
            <linearGradient id="fade" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#FFF6E0" stop-opacity="0"/>
              <stop offset="0.22" stop-color="#FFF6E0" stop-opacity="0.92"/>
              <stop offset="0.78" stop-color="#FFF6E0" stop-opacity="0.92"/>
              <stop offset="1" stop-color="#FFF6E0" stop-opacity="0"/>
            </linearGradient>
            <linearGradient id="streak" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#C9342E" stop-opacity="0"/>
              <stop offset="0.5" stop-color="#C9342E" stop-opacity="0.28"/>
              <stop offset="1" stop-color="#C9342E" stop-opacity="0"/>
            </linearGradient>
          </defs>
          <rect width="64" height="128" fill="url(#fade)"/>
          <rect x="14" y="10" width="5" height="108" fill="url(#streak)"/>
          <rect x="27" y="4" width="9" height="120" fill="url(#streak)"/>
          <rect x="44" y="14" width="4" height="100" fill="url(#streak)"/>
        </svg>
        """, 64, 128);

    /// <summary>
    /// Places the reels at x = -0.68, 0 and 0.68, left to right; reel_sparks uses the same sum, so
    /// index i means the same reel in both.
    /// </summary>
    public static IEnumerable<SceneObject> reels(Texture resting) =>
        Enumerable.Range(0, 3).Select(i => reel($"Reel {i}", (i - 1) * REEL_GAP, resting));

    /// <summary>The meter of free-spins points under the window; its fill grows from the left, and its label swells.</summary>
    public static SceneObject meter(out Transform fill, out TweenScale pulse)
    {
        // Moved by half its width so that its left end lies on the pivot's origin, which is what
        // lets a scale in x grow it to the right.
        SceneObject bar = Models.part("Fill", Meshes.rounded_box(METER_WIDTH, 0.1f, 0.04f, 0.03f).moved(METER_WIDTH / 2, 0, 0),
            new Material(Materials.plastic(s_neon)) { Emission = 0.9f }, casts_shadows: false);
        // At a scale of 0.5 the fill covers -0.85 to 0, the left half of the track. Scaling the
        // bar itself with its mesh centred would grow it both ways.
        SceneObject pivot = node("Fill Pivot", bar).at(-METER_WIDTH / 2, 0, -0.03f);
        fill = pivot.Transform;
        // Left disabled, so the label is still until something enables it; then it swings back and
        // forth, 0.22 seconds each way.
        pulse = new TweenScale { To = new Vector3(1.25f), Duration = 0.22f, Style = UITweener.PlayStyle.PingPong, Enabled = false };
        SceneObject label = node("Free Spins Symbol", pulse,
                Models.part("Label", Meshes.text("FREE SPINS", 0.09f, 0.02f, 0.004f), new Material(Materials.plastic(s_pink)) { Emission = 0.6f },
                    casts_shadows: false))
            .at(0, -0.19f, -0.02f);
        return node("Meter",
                Models.part("Track", Meshes.rounded_box(METER_WIDTH + 0.08f, 0.16f, 0.04f, 0.05f), Materials.plastic(Color.hex(0x06051A)),
                    casts_shadows: false),
                Models.part("Frame", Meshes.rounded_box(METER_WIDTH + 0.16f, 0.22f, 0.02f, 0.06f).moved(0, 0, 0.03f), Materials.Chrome,
                    casts_shadows: false),
                pivot,
                label)
            .at(0, METER_Y, FRONT - 0.03f);
    }

    /// <summary>The bulbs round the window and the marquee, in three circuits that the light clips run.</summary>
    public static SceneObject bulbs(out Animation lights)
    {
        // The order of the points is the order in which a chase runs, because a bulb's circuit
        // comes from its place in this list.
        List<Vector3> points = [];
        float x = WINDOW_WIDTH / 2 + 0.16f, top = WINDOW_Y + WINDOW_HEIGHT / 2 + 0.14f, bottom = WINDOW_Y - WINDOW_HEIGHT / 2 - 0.14f;
        // The runs go left to right over the window, then right to left beneath it, so the light
        // seems to circle it. In the same way the bulbs climb the left edge and come down the
        // right one.
        points.AddRange(Bulbs.along(new(-x, top, FRONT - 0.05f), new(x, top, FRONT - 0.05f), 13));
        points.AddRange(Bulbs.along(new(x, bottom, FRONT - 0.05f), new(-x, bottom, FRONT - 0.05f), 13));
        points.AddRange(Bulbs.along(new(-1.3f, MARQUEE_Y + 0.32f, FRONT - 0.04f), new(1.3f, MARQUEE_Y + 0.32f, FRONT - 0.04f), 15));
        points.AddRange(Bulbs.along(new(-1.18f, 0.7f, FRONT - 0.05f), new(-1.18f, 3.0f, FRONT - 0.05f), 9));
        points.AddRange(Bulbs.along(new(1.18f, 3.0f, FRONT - 0.05f), new(1.18f, 0.7f, FRONT - 0.05f), 9));
        SceneObject all = node("Bulbs");
        for (int circuit = 0; circuit < CIRCUITS; circuit++)
        {
            // A for loop's variable is shared by the lambdas made in it, and Where runs late, so
            // each circuit keeps its own copy.
            int own = circuit;
            // Points 0, 3 and 6 go to circuit 0, points 1, 4 and 7 to circuit 1. Colours alternate
            // within a circuit, so along the string they come in threes: points 0 to 2 in lamp
            // yellow, 3 to 5 in pink.
            all.with(node($"Circuit {circuit}", points.Where((_, i) => i % CIRCUITS == own)
                .Select((point, i) => Models.bulb(i % 2 == 0 ? s_lamp : s_pink, 0.04f).at(point))));
        }
        // The Animation sits on the parent of the circuits, since the clips name them by a path
        // from there.
        lights = new Animation { Clips = [.. light_clips()] };
        return all.with(lights);
    }

    /// <summary>The clip of each light programme, by its name.</summary>
    static IEnumerable<AnimationClip> light_clips()
    {
        // Lights one circuit at a time while the other two stay at 0.15. Idle has keys at 0, 0.4,
        // 0.8 and 1.2 seconds, and circuit 0 gets 1, 0.15, 0.15, 1. The extra last key repeats the
        // first, so a looping clip joins without a jump.
        AnimationClip chase(string name, float seconds_per_bulb, bool loop = true, int rounds = 1)
        {
            AnimationClip clip = new(name, CIRCUITS * seconds_per_bulb * rounds, loop);
            for (int circuit = 0; circuit < CIRCUITS; circuit++)
            {
                int own = circuit;
                clip.value<Transform>($"Circuit {circuit}", dim, [.. Enumerable.Range(0, CIRCUITS * rounds + 1)
                    .Select(step => (step * seconds_per_bulb, step % CIRCUITS == own ? 1f : 0.15f))]);
            }
            return clip;
        }
        // The circuits blink together, with keys half a flash apart and even keys lit. Three
        // flashes of 0.3 seconds make seven keys over 0.9 seconds, and the last is lit, so the
        // bulbs are left on.
        AnimationClip flash(string name, int flashes, float seconds, bool loop = false)
        {
            AnimationClip clip = new(name, flashes * seconds, loop);
            for (int circuit = 0; circuit < CIRCUITS; circuit++)
                clip.value<Transform>($"Circuit {circuit}", dim, [.. Enumerable.Range(0, 2 * flashes + 1)
                    .Select(step => (step * seconds / 2, step % 2 == 0 ? 1f : 0.1f))]);
            return clip;
        }
        // The names come from the enum because JackpotContent asks for each clip by the text of
        // its light type; a new type needs a clip here too.
        return
        [
            chase(nameof(SlotMachineLightsType.Idle), 0.4f),
            chase(nameof(SlotMachineLightsType.Spinning), 0.07f),
            flash(nameof(SlotMachineLightsType.CelebrationSmall), 3, 0.3f),
            flash(nameof(SlotMachineLightsType.CelebrationMedium), 5, 0.24f),
            flash(nameof(SlotMachineLightsType.CelebrationLarge), 8, 0.2f),
            flash(nameof(SlotMachineLightsType.CelebrationLargeLooping), 1, 0.2f, loop: true),
            chase(nameof(SlotMachineLightsType.MainToSlotMachine), 0.1f, loop: false, rounds: 4),
            chase(nameof(SlotMachineLightsType.SlotMachineToMain), 0.1f, loop: false, rounds: 4),
        ];
    }

    /// <summary>
    /// Sets a whole circuit's brightness, from 0 for a dull violet grey to 1 for full colour. It
    /// expects every child to be a bulb with a renderer and a first child with another, whose alpha
    /// follows the level, so nothing else may be put under a circuit.
    /// </summary>
    static void dim(Transform circuit, float level)
    {
        for (int i = 0; i < circuit.ChildCount; i++)
        {
            Transform bulb = circuit.get_child(i);
            bulb.get_component<Renderer>()!.Tint = Color.lerp(new Color(0.45f, 0.4f, 0.5f), Color.White, level);
            bulb.get_child(0).get_component<Renderer>()!.Tint = Color.White.with_alpha(level);
        }
    }

    /// <summary>Bursts from above the marquee, kept until they are told to play.</summary>
    public static SceneObject[] fireworks() =>
    [
        .. new[] { new Vector3(-0.9f, HEIGHT + 0.3f, FRONT - 0.3f), new Vector3(0.9f, HEIGHT + 0.3f, FRONT - 0.3f),
            new Vector3(0, HEIGHT + 0.6f, FRONT - 0.3f) }
            .Select((at, i) => ParticlePresets.waiting(
                i == 2 ? ParticlePresets.confetti() : ParticlePresets.burst(i == 0 ? s_pink : s_neon)).at(at).scaled(1.6f)),
    ];

    /// <summary>Stars over a reel that makes a win.</summary>
    public static SceneObject reel_sparks(int reel) =>
        ParticlePresets.waiting(ParticlePresets.sparkle(Color.hex(0xFFD84A)))
            .at((reel - 1) * REEL_GAP, WINDOW_Y, FRONT - 0.12f).scaled(1.3f);

    /// <summary>
    /// Centred on the window and larger than a reel's sparks, for the win as a whole.
    /// </summary>
    public static SceneObject win_burst() =>
        ParticlePresets.waiting(ParticlePresets.burst(Color.hex(0xFFD84A))).at(0, WINDOW_Y, FRONT - 0.2f).scaled(2.2f);

    /// <summary>
    /// Sits in front of the meter's track, at the same height.
    /// </summary>
    public static SceneObject meter_sparks() =>
        ParticlePresets.waiting(ParticlePresets.sparkle(s_neon)).at(0, METER_Y, FRONT - 0.1f).scaled(1.5f);
}
