namespace CoinShover;

/// <summary>How the prize line on the same scene object is named and pictured.</summary>
public sealed class CollectionDisplayInfo : Component
{
    [EditorField] public string collection_name = "";

    /// <summary>An earlier name of the line, which keeps its featured-dialog flag through a renaming.</summary>
    [EditorField] public string legacy_prize_name = "";

    /// <summary>What the line's bonus does.</summary>
    [EditorField] public string base_bonus_text = "";

    /// <summary>Follows the bonus text once the line has a tier.</summary>
    [EditorField] public string higher_tier_bonus_text = "";

    /// <summary>The picture of each prize, by prize index.</summary>
    [EditorField] public SceneObject[] display_templates = [];
}
