/*
 * Gives callers one static property for each app's store address, so they need not name a URLType
 * or a platform. A read goes through the shared Instance to get_url_by_app_type, which turns the
 * running platform into a store, loads the URLTable asset and takes the row for that id. Nothing
 * is kept here, so every read repeats the lookup. An empty string comes back where the platform
 * has no store or the table no such row, so check for it before opening the address.
 */
namespace CoinShover;

// The store page of each app, on this platform.
public sealed partial class URLData
{
    /// <summary>
    /// On Platform.iPadRetina this reads the iPad store's row. A row that is present only for
    /// iPhone does not stand in, and the result is then empty.
    /// </summary>
    public static string PuddleJumpersURL => Instance.get_url_by_app_type(URLType.PuddleJumpers);

    public static string HelterSkelterURL => Instance.get_url_by_app_type(URLType.HelterSkelter);

    public static string CoinShoverURL => Instance.get_url_by_app_type(URLType.CoinShover);

    public static string ShoverDollarURL => Instance.get_url_by_app_type(URLType.ShoverDollar);

    public static string CoconutShyURL => Instance.get_url_by_app_type(URLType.CoconutShy);

    public static string GhostTrainURL => Instance.get_url_by_app_type(URLType.GhostTrain);

    public static string ToyHoistURL => Instance.get_url_by_app_type(URLType.ToyHoist);

    /// <summary>
    /// Has a row of its own: when that is absent the text is empty, with no fall back to the
    /// ToyHoist page.
    /// </summary>
    public static string ToyHoistSeasonsURL => Instance.get_url_by_app_type(URLType.ToyHoistSeasons);

    public static string GemTumbleURL => Instance.get_url_by_app_type(URLType.GemTumble);

    public static string MarbleMillURL => Instance.get_url_by_app_type(URLType.MarbleMill);

    public static string PegDropURL => Instance.get_url_by_app_type(URLType.PegDrop);

    public static string TicketTowerURL => Instance.get_url_by_app_type(URLType.TicketTower);

    public static string BalloonDartsURL => Instance.get_url_by_app_type(URLType.BalloonDarts);

    public static string RingTossURL => Instance.get_url_by_app_type(URLType.RingToss);

    public static string DuckPondURL => Instance.get_url_by_app_type(URLType.DuckPond);

    public static string LuckyLanternsURL => Instance.get_url_by_app_type(URLType.LuckyLanterns);

    public static string CandyCraneURL => Instance.get_url_by_app_type(URLType.CandyCrane);

    public static string BumperBowlURL => Instance.get_url_by_app_type(URLType.BumperBowl);

    public static string HoopShotURL => Instance.get_url_by_app_type(URLType.HoopShot);

    public static string MoleMalletURL => Instance.get_url_by_app_type(URLType.MoleMallet);

    public static string PocketPinballURL => Instance.get_url_by_app_type(URLType.PocketPinball);

    public static string TinCanAlleyURL => Instance.get_url_by_app_type(URLType.TinCanAlley);

    public static string HarbourSlotsURL => Instance.get_url_by_app_type(URLType.HarbourSlots);

    public static string MoorlandBingoURL => Instance.get_url_by_app_type(URLType.MoorlandBingo);

    public static string PaperKitesURL => Instance.get_url_by_app_type(URLType.PaperKites);

    public static string TeacupTwirlURL => Instance.get_url_by_app_type(URLType.TeacupTwirl);

    public static string FortuneTellerURL => Instance.get_url_by_app_type(URLType.FortuneTeller);

    public static string PennyFallsURL => Instance.get_url_by_app_type(URLType.PennyFalls);
}
