namespace CoinShover.Content;

/// <summary>One row of <see cref="CoinKinds"/>: all that tells one coin from another.</summary>
/// <param name="Type">Its pool key and its row in the reward table; no two kinds of a machine share one.</param>
/// <param name="Id">Its catalogue record, which gives its identity and its names.</param>
sealed record CoinKind(string Type, ItemMetaDataTypeID Id)
{
    /// <summary>The coins that it pays when it is collected: its catalogue value, unless a row says otherwise.</summary>
    public int Coins { get; init; } = ItemMetaData.get_item_meta_data(Id).BaseReturnToPlayerValue;

    /// <summary>Its name among the <see cref="CoinLooks"/>.</summary>
    public string Look { get; init; } = Type;

    /// <summary>The experience that it gives; null for the trickle of any coin, which the early levels cap.</summary>
    public int? Xp { get; init; }

    /// <summary>Makes whatever else the coin carries: further rewards, activators, prerequisites.</summary>
    public Func<IEnumerable<Component>> Extras { get; init; } = () => [];

    /// <summary>Its width, its mass and its height in discs, each as a multiple of a plain coin's.</summary>
    public (float Scale, float Mass, int Discs) Build { get; init; } = (1, 1, 1);

    /// <summary>The sound of its collection, in place of the machine's usual one.</summary>
    public Sound.SoundFX? CollectedSound { get; init; }

    /// <summary>The sound of its landing, in place of the machine's usual ones.</summary>
    public Sound.SoundFX? LandingSound { get; init; }

    /// <summary>What flies to the HUD when it is collected: the flyoff, the target that it flies to, and the kind of its
    /// rewards whose amount it shows.</summary>
    public (string Flyoff, string Target, Type Paid)? Flight { get; init; }

    public bool IsPlain => Id == ItemMetaDataTypeID.BasicCoin1;
}
