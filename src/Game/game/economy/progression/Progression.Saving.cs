/*
 * Moves the level and the two requirements around it between the save and the running state. The
 * experience total needs no step of its own in save, because its property writes straight to the
 * save state. Loading takes the stored requirements when they are usable and otherwise works them
 * out from the curve.
 */
namespace CoinShover;

public sealed partial class Progression
{
    private const string NEXT_REQUIREMENT_SAVE_KEY = "Progression.NextLevelXpRequirementAsDouble";
    private const string PREVIOUS_REQUIREMENT_SAVE_KEY = "Progression.PrevLevelXpRequirementAsDouble";

    private bool m_has_loaded_xp;

    public static string CurrentXpAsDoubleSaveKey => "Progression.CurrentXpAsDouble";

    private static string LevelSaveKey => GameSaveKeys.get_save_key(GameSaveKeys.Ids.PlayerLevel)!;

    public static double get_current_xp_value() => read_migrating(CurrentXpAsDoubleSaveKey, GameSaveKeys.Ids.PlayerXp);

    public void save()
    {
        // Before load the level is still -1 or unset, and writing it would overwrite the player's
        // real progress.
        if (!m_has_loaded_xp)
            return;

        // Removes a negative total, which an uncapped negative gain can leave; the setter stores
        // the result.
        CurrentXP = Math.Max(0, CurrentXP);
        SaveSystemHelper.set_int(LevelSaveKey, CurrentLevel);
        SaveSystemHelper.set_double(NEXT_REQUIREMENT_SAVE_KEY, NextLevelXPRequirement);
        SaveSystemHelper.set_double(PREVIOUS_REQUIREMENT_SAVE_KEY, m_previous_level_xp_requirement);
    }

    private static double read_migrating(string key, GameSaveKeys.Ids legacy_key) =>
        SaveSystemHelper.get_xp_related_values(key, GameSaveKeys.get_save_key(legacy_key)!);

    /// <summary>
    /// Needs register_named_values to have run, since the level and the next requirement are kept
    /// in named values.
    /// </summary>
    private void load()
    {
        // Not a no-op: the setter publishes the total and stores it under the current key.
        CurrentXP = get_current_xp_value();
        var next = read_migrating(NEXT_REQUIREMENT_SAVE_KEY, GameSaveKeys.Ids.PlayerNextLevelXp);
        var previous = read_migrating(PREVIOUS_REQUIREMENT_SAVE_KEY, GameSaveKeys.Ids.PlayerPrevLevelXp);

        // Without a saved level the player starts at the first, and climbs to whatever their experience has earned.
        set_level(SaveSystemHelper.get_int(LevelSaveKey, 1));
        // A new player at level 1 gets 0 and 40 as the two requirements.
        if (!SaveSystemHelper.has_key(LevelSaveKey) || next <= 0)
            (previous, next) = (xp_to_reach_level(CurrentLevel), xp_to_reach_level(CurrentLevel + 1));

        m_previous_level_xp_requirement = previous;
        m_next_level_xp_requirement.set_value(next);
        m_has_loaded_xp = true;
    }
}
