/*
 * Registers five named values under the given prefix when constructed, and overwrites them
 * whenever the entry is to show something else. A prize line goes through the overload that takes
 * a collection, which hands the common work to the other one.
 */
namespace CoinShover;

/// <summary>The named values of one entry in the level-up prompt's list of unlocks.</summary>
public sealed class ProgressionUnlockUI(string prefix)
{
    /// <summary>A prize line is shown by its rarest prize.</summary>
    const int SHOWN_PRIZE = 3;

    readonly NamedValueObject m_atlas = NamedValueRegistry.Root.set_object($"{prefix}.Atlas", null);
    readonly NamedValueString m_sprite = NamedValueRegistry.Root.set_string($"{prefix}.Sprite", "");
    readonly NamedValueString m_text = NamedValueRegistry.Root.set_string($"{prefix}.Text", "");
    readonly NamedValueString m_amount = NamedValueRegistry.Root.set_string($"{prefix}.Amount", "");
    readonly NamedValueObject m_object = NamedValueRegistry.Root.set_object($"{prefix}.Object", null);

    public void update_values(ProgressionUnlockUIData? record, Collection? collection)
    {
        // Both parts are needed to show a prize line; if either is null the entry is cleared.
        if (record == null || collection == null)
        {
            update_values(null);
            return;
        }
        update_values(record, collection.get_prize_display_template(SHOWN_PRIZE));
        // Has to follow the call above, which writes the record's own text into the same value.
        m_text.Value = collection.PrizeLineIdentifier;
    }

    /// <summary>Without a record it clears the entry.</summary>
    public void update_values(ProgressionUnlockUIData? record, SceneObject? display_object = null)
    {
        m_object.Value = display_object;
        m_atlas.Value = record?.Atlas?.SceneObject;
        m_sprite.Value = record?.SpriteName;
        m_text.Value = record?.Text;
        // A null record matches neither kind, so the amount is cleared with the rest.
        m_amount.Value = record?.UnlockType is ProgressionUnlockType.CoinDrop or ProgressionUnlockType.ShoverSpeed ? "+1" : null;
    }
}
