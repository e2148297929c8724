/*
 * Builds the letter tokens with their catalog entries, the manager's data, the slot lines that pay
 * them and the marquee's plaques. A letter's index in JackpotSymbols.WORD ties these together:
 * path, save_id and icon turn it into the keys that they share. Collecting a token passes the same
 * index on through ActivatorJackpotPlaque, and each plaque watches the collected value of its
 * letter's save id. Changing the word or its order therefore touches the enums, the cooldown list
 * and the plaques' layout as well.
 */
using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>
/// The seven letter tokens: red tiles with a raised gold letter, which the slot machine pays out one at a time and the
/// pusher collects, and the manager that keeps them.
/// </summary>
static class JackpotLetters
{
    const float SIDE = 0.42f, THICKNESS = 0.12f, MASS = 0.16f;

    /// <summary>
    /// Made from the letter and not the index, so paths stay distinct only while no letter occurs
    /// twice in the word; save_id has the same limit.
    /// </summary>
    public static string path(int index) => $"Jackpot/Letters/{JackpotSymbols.WORD[index]}";

    public static string save_id(int index) => $"Letter{JackpotSymbols.WORD[index]}";

    /// <summary>
    /// Index 0 gives LetterJ and index 6 the sixth value after it, so the enum must keep the
    /// letters consecutive and in the word's order.
    /// </summary>
    public static JackpotSlotMachineIconType icon(int index) => JackpotSlotMachineIconType.LetterJ + index;

    public static void register(Catalog catalog)
    {
        for (int i = 0; i < JackpotSymbols.WORD.Length; i++)
        {
            // A for loop's lambdas share one i, so a builder run after the loop would index past
            // the word's end; the copy gives each its own letter.
            int index = i;
            catalog.add(path(index), () => token(index));
        }
    }

    /// <summary>
    /// Each letter needs its own entry in JACKPOT_LETTER_COOLDOWNS, at the same index; a shorter
    /// list would throw here. The three equal icons match the letter's line in payout_lines.
    /// </summary>
    public static SceneObject manager() => node("JackpotLetterManager", new JackpotLetterManager
    {
        m_letter_data = [.. Enumerable.Range(0, JackpotSymbols.WORD.Length).Select(i => new JackpotLetterManager.LetterData
        {
            Icons = [icon(i), icon(i), icon(i)],
            ResourceID = Ids.of(path(i)),
            SaveID = save_id(i),
            LeanplumID = ABVariables.JACKPOT_LETTER_COOLDOWNS[i].Name,
        })],
    });

    /// <summary>The lines that pay the tokens: never drawn by chance, only by the letters' queued results.</summary>
    public static IEnumerable<SceneObject> payout_lines() => Enumerable.Range(0, JackpotSymbols.WORD.Length).Select(i =>
        node(save_id(i), new JackpotSlotMachinePayoutItems
        {
            m_winning_icons = [icon(i), icon(i), icon(i)],
            m_save_key = save_id(i),
            m_win_value = 10,
            m_reward_objects = [token(i).the<ItemCollectable>()],
        }));

    /// <summary>A letter's token as it lies on the field; the last one's collection completes the word.</summary>
    static SceneObject token(int index)
    {
        char letter = JackpotSymbols.WORD[index];
        Mesh tile = Meshes.rounded_box(SIDE, THICKNESS, SIDE, 0.05f);
        // Turned flat first, then lifted: the other way round, the turn would swing the lift
        // sideways. The tile's top is at 0.06, so the glyph's origin lands at 0.07.
        Mesh glyph = Meshes.extrude(JackpotSymbols.LETTERS[letter], SIDE * 0.62f, 0.04f, 0.01f).turned(90, 0, 0).moved(0, THICKNESS / 2 + 0.01f, 0);
        return node($"JackpotLetter{letter}",
                new ItemCollectable { m_item_meta_data_type_id = ItemMetaDataTypeID.JackpotLetterJ + index, m_display_name = $"Letter {letter}" },
                new RigidBody { Mass = MASS, Drag = 0.1f, AngularDrag = 4, Interpolation = RigidBodyInterpolation.Interpolate },
                new BoxCollider { Size = new Vector3(SIDE, THICKNESS, SIDE), SharedMaterial = Frictions.COINS[0] },
                new ActivatorRandomSound { m_trigger_type = OnSpawn, m_sounds_to_play = [Sound.SoundFX.RareSpawn] },
                new ActivatorRandomSound { m_trigger_type = OnGutter, m_sounds_to_play = [Sound.SoundFX.GutterPrize] },
                new ActivatorJackpotPlaque { m_trigger_type = OnCollection, m_index = index },
                index == JackpotSymbols.WORD.Length - 1 ? new ActivatorJackpotEffect { m_trigger_type = OnCollection } : null,
                Models.part("Tile", tile, Materials.plastic(Color.hex(0xD9182E))),
                Models.part("Letter", glyph, Materials.Gold),
                ParticlePresets.sparkle(Color.hex(0xFFD84A)))
            .on_layer(Layers.IGNORE_RAYCAST);
    }

    /// <summary>The plaques of the marquee, dimmed until their letters are collected, each with a clip that makes it flare.</summary>
    public static SceneObject plaques(Texture[] letters)
    {
        SceneObject plaque(Texture picture, int i)
        {
            // The same picture, tinted dark, just in front of the bright one; the inverted binding
            // below hides it once the letter is collected.
            SceneObject shade = Models.part("Shade", Meshes.panel(0.3f, 0.3f).moved(0, 0, -0.005f),
                new Material(Shader.Transparent) { MainTexture = picture, Color = new Color(0.25f, 0.2f, 0.35f, 1) }, casts_shadows: false);
            // The offset centres seven plaques: index 0 stands at -0.975, 3 at 0 and 6 at 0.975.
            return node($"Plaque {i}",
                    Models.part("Picture", Meshes.panel(0.3f, 0.3f), new Material(Shader.Unlit) { MainTexture = picture }, casts_shadows: false),
                    shade,
                    new ValueEnableBinding
                    {
                        m_named_value = string.Format(JackpotLetterManager.IS_COLLECTED_NAMED_VALUE, save_id(i)),
                        m_invert = true,
                        m_scene_objects_to_activate = [shade],
                    })
                .at((i - 3) * 0.325f, 0, -0.01f);
        }
        string[] clips = [.. Enumerable.Range(0, letters.Length).Select(i => $"Plaque{i}")];
        // Each clip finds its plaque by node name, "Plaque 0" with a space, while the clip itself
        // is "Plaque0". The plaque swells to 1.6 by 0.3 seconds, holds until 1.2 and is back at 1
        // by 1.6, when the done callback goes out.
        Animation flare = new()
        {
            Clips = [.. clips.Select((clip, i) => new AnimationClip(clip, 1.6f)
                .scale($"Plaque {i}", (0, 1), (0.3f, 1.6f, Easing.Overshoot), (1.2f, 1.6f), (1.6f, 1, Easing.InOut))
                .send(1.6f, JackpotPlaque.DONE_CALLBACK))],
        };
        return node("Word", flare, new JackpotPlaque { m_clips = clips, m_animation = flare }).with(letters.Select(plaque));
    }
}
