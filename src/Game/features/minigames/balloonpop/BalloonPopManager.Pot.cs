namespace CoinShover;

/// <summary>
/// The return-to-player pot, and the token coins that fall while the player drops coins. Tokens and bought darts credit
/// the pot; round rewards debit it. Nothing bounds it.
/// </summary>
public sealed partial class BalloonPopManager
{
    /// <summary>
    /// Any change of the token balance that leaves at least one credits the pot and tries to start a game; so spending
    /// one of two tokens credits it too, and spending the last does not.
    /// </summary>
    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type != PlayerResourceType.ScratchOffTokens || !BalloonPopEnabled || !IsUnlocked || new_amount < 1)
            return;

        BalloonPopRTPPotCoins += BalloonPopPayout;
        start_routine(try_to_launch_game_routine());
    }

    /// <summary>
    /// Every so many dropped coins: a token coin falls when none lies on the board and the pot is not in debt; a pot in
    /// debt is paid back a little instead; otherwise the check comes again with the next coin.
    /// </summary>
    private void on_coin_dropped_listener(Rizi coin)
    {
        int on_board = ItemStorage.Instance.count_items(CoinManager.ITEM_SYSTEM_IDENTIFIER, ScratchOffManager.ITEM_GROUP_IDENTIFIER);
        CoinsDropped++;
        if (CoinsDropped < CoinDropMaxThreshold)
            return;

        if (on_board == 0 && BalloonPopRTPPotCoins >= 0)
        {
            attempt_spawn_balloon_pop_token();
            CoinsDropped = 0;
        }
        else if (BalloonPopRTPPotCoins < 0)
        {
            BalloonPopRTPPotCoins += BalloonPopPayout;
            CoinsDropped = 0;
        }
    }

    /// <summary>Drops a token coin at a random spawn point of the machine; nothing when its template is missing.</summary>
    public void attempt_spawn_balloon_pop_token()
    {
        if (!m_balloon_pop_token_resource_id.IsValid
            || MachineProxy.CurrentMachine?.get_random_transform() is not { } place
            || ResourceManager.Instance.load_template(m_balloon_pop_token_resource_id) is not { } template)
        {
            return;
        }

        var coin = Rizi.spawn(template, place.Position, Quaternion.Identity, CoinSpawnType.Normal);
        if (coin != null && m_balloon_pop_token_material != null
            && coin.SceneObject.get_component_in_children<MeshRenderer>() is { } renderer)
        {
            renderer.SharedMaterial = m_balloon_pop_token_material;
        }
    }

    /// <summary>What a pack of darts adds to the pot: its price in coins, weighted by the round.</summary>
    public int DartPackPotCredit => (int)(m_premium_currency_coin_value * RoundDartPremiumCost * RoundPremiumMultiplier);
}
