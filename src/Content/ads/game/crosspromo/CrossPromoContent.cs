/*
 * Builds in memory the files that advertise two other apps: a list of file versions, and for each
 * app a JSON campaign and a PNG toast picture, five files in all. The first read of Files runs
 * build and keeps its result, so later reads draw nothing again. campaign fills in the JSON that
 * both apps share and toast the SVG frame that both share, while tiki_tumble and crab_claw add
 * only colours, icon and title. Every path starts with the version folder, so a change of VERSION
 * moves all the files together.
 */
using System.Text;

namespace CoinShover.Content;

/// <summary>
/// The campaigns for the maker's other apps, as the content server publishes them: the file versions, each campaign's
/// file and the picture of its toast. Paths are below the server's cross-promotion folder.
/// </summary>
public static class CrossPromoContent
{
    /// <summary>The content version that the published configuration names.</summary>
    public const string VERSION = "1";

    /// <summary>
    /// Each name is at once a folder, the stem of two file names, a key in FileVersions.json and an
    /// entry of WATERFALL. TikiTumble, for example, gives Version/1/TikiTumble/TikiTumble.json and,
    /// beside it, TikiTumble_toaster.png. A name must therefore be fit for a path, and it should be
    /// changed only through its constant.
    /// </summary>
    public const string TIKI_TUMBLE = "TikiTumble", CRAB_CLAW = "CrabClawCatch";

    /// <summary>In the order of preference that the published configuration gives them.</summary>
    public static readonly string[] WATERFALL = [TIKI_TUMBLE, CRAB_CLAW];

    /// <summary>Pixels: twice the size of the toast's tab, for a sharp picture.</summary>
    const int TOAST_WIDTH = 856, TOAST_HEIGHT = 224;

    /// <summary>Path below the folder, and the bytes.</summary>
    public static IReadOnlyDictionary<string, byte[]> Files => field ??= build();

    static Dictionary<string, byte[]> build()
    {
        Dictionary<string, byte[]> files = [];
        // Prefixes the version folder and stores the text as UTF-8 without a byte order mark.
        // Since it assigns through the indexer, a path that is added twice keeps the later bytes
        // and does not throw.
        void add_text(string path, string text) => files[$"Version/{VERSION}/{path}"] = Encoding.UTF8.GetBytes(text);

        // With $$ only double braces insert a value, and single ones are JSON's own. The closing
        // braces are spaced apart because two in a row would not compile as text. The numbers are
        // the pictures' own versions, apart from VERSION. They are written by hand, so a changed
        // drawing does not raise its number by itself.
        add_text("FileVersions.json", $$"""
            { "file_versions": {
                "{{TIKI_TUMBLE}}": { "{{TIKI_TUMBLE}}_toaster.png": "5" },
                "{{CRAB_CLAW}}": { "{{CRAB_CLAW}}_toaster.png": "4" } } }
            """);
        // The first ends its turn after two impressions; the second for the rest of the day after three sessions.
        add_text($"{TIKI_TUMBLE}/{TIKI_TUMBLE}.json", campaign("Tiki Tumble", "com.brightmoor.tikitumble", 1,
            """ "waterfall_advance_criteria": "impressions", "criteria_value": 2, "recently_shown_cooldown_seconds": 3600 """));
        // The last argument is a piece of JSON that campaign pastes behind a comma and in front of
        // a closing brace, so it needs commas between its members but none at either end. The
        // spaces just inside the triple quotes keep JSON's quotation marks apart from the
        // delimiters.
        add_text($"{CRAB_CLAW}/{CRAB_CLAW}.json", campaign("Crab Claw Catch", "com.brightmoor.crabclawcatch", 1,
            """ "waterfall_advance_criteria": "sessions", "criteria_value": 3, "daily_impression_limit": 6 """));

        // The file name has to match the one listed in FileVersions.json. The picture is drawn at
        // 856 by 224, the same numbers as the SVG's viewBox, so one unit of the drawing is one
        // pixel of the PNG.
        files[$"Version/{VERSION}/{TIKI_TUMBLE}/{TIKI_TUMBLE}_toaster.png"] =
            Texture.from_svg("CrossPromo/TikiTumble", tiki_tumble(), TOAST_WIDTH, TOAST_HEIGHT).to_png();
        files[$"Version/{VERSION}/{CRAB_CLAW}/{CRAB_CLAW}_toaster.png"] =
            Texture.from_svg("CrossPromo/CrabClawCatch", crab_claw(), TOAST_WIDTH, TOAST_HEIGHT).to_png();
        return files;
    }

    /// <summary>
    /// Tokens in single braces, such as {PLACEMENT_TYPE}, pass through $$ untouched and reach the
    /// file as they stand, while {{package}} and {{name}} are filled in here. In the Google link
    /// %3D and %26 are an encoded "=" and "&amp;", which keep the whole referrer one query value;
    /// the plain "&amp;" before advertising_id starts the next one. Nothing is escaped for JSON, so
    /// a quotation mark or backslash in a name would break the file.
    /// </summary>
    static string campaign(string name, string package, int revision, string criteria) => $$"""
        { "cross_promotion_campaign": {
            "general_properties": { "user_facing_name": "{{name}}", "campaign_revision": {{revision}}, "minimum_level": 1, {{criteria}} },
            "market_urls": {
                "google": "market://details?id={{package}}&referrer=utm_source%3D{GAME_TOKEN}%26utm_content%3D{PLACEMENT_TYPE}&advertising_id={ADVERTISER_ID}",
                "ios": "itms-apps://apps.example.com/app/{{package}}?ct={PLACEMENT_TYPE}",
                "ipad": "itms-apps://apps.example.com/app/{{package}}?ct={PLACEMENT_TYPE}" },
            "package_names": { "google": "{{package}}", "ios": "{{package}}", "ipad": "{{package}}" } } }
        """;

    /// <summary>
    /// The shared frame: a glossy card with the app's icon on the left, its name and a "Play free" button. It is shown at
    /// half its size, as the toast's tab, so its words stay large enough to read.
    /// </summary>
    static string toast(string sky_top, string sky_bottom, string icon, string title, string accent, int title_size = 64) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {{TOAST_WIDTH}} {{TOAST_HEIGHT}}">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="{{sky_top}}"/><stop offset="1" stop-color="{{sky_bottom}}"/>
            </linearGradient>
            <linearGradient id="gloss" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#fff" stop-opacity="0.45"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
            </linearGradient>
            <linearGradient id="button" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#8fe35a"/><stop offset="1" stop-color="#3f9e2a"/>
            </linearGradient>
          </defs>
          <rect x="6" y="12" width="844" height="206" rx="50" fill="#3a1c10" opacity="0.45"/>
          <rect x="6" y="4" width="844" height="206" rx="50" fill="url(#sky)" stroke="#fff6dc" stroke-width="8"/>
          <rect x="26" y="16" width="804" height="78" rx="38" fill="url(#gloss)"/>
          <g transform="translate(118 107) scale(1.3) translate(-86 -80)">{{icon}}</g>
          <text x="536" y="86" text-anchor="middle" font-family="Quicksand, Lato, sans-serif" font-weight="700"
                font-size="{{title_size}}" fill="#fff" stroke="#3a1c10" stroke-width="10" paint-order="stroke"
                stroke-linejoin="round">{{title}}</text>
          <rect x="236" y="120" width="600" height="78" rx="39" fill="#235c16"/>
          <rect x="236" y="114" width="600" height="78" rx="39" fill="url(#button)" stroke="{{accent}}" stroke-width="5"/>
          <text x="536" y="171" text-anchor="middle" font-family="Quicksand, Lato, sans-serif" font-weight="700" font-size="52"
                fill="#fff" stroke="#235c16" stroke-width="8" paint-order="stroke">PLAY FREE</text>
        </svg>
        """;

    /// <summary>
    /// The icon is drawn around (86, 80), because toast moves that point to the origin, scales by
    /// 1.3 and sets it down at (118, 107). The tile, 124 units wide, thus spans about 161 pixels,
    /// from x 37 to 199, and stays left of the button, which starts at 236. An icon drawn around
    /// another centre would land off its place.
    /// </summary>
    static string tiki_tumble() => toast("#2fc4d6", "#0d6f8f", """
        <g transform="translate(86 80)">
          <rect x="-62" y="-62" width="124" height="124" rx="30" fill="#ffcf5c" stroke="#7a3d12" stroke-width="5"/>
          <rect x="-46" y="-50" width="92" height="104" rx="18" fill="#b5652b" stroke="#5a2a0c" stroke-width="4"/>
          <rect x="-46" y="-50" width="92" height="22" rx="10" fill="#3f9e2a"/>
          <path d="M-46 -30 l12 -16 l12 16 l12 -16 l12 16 l12 -16 l12 16 l12 -16 l10 14" fill="#2f7d1f"/>
          <ellipse cx="-20" cy="-6" rx="13" ry="10" fill="#fff6dc" stroke="#5a2a0c" stroke-width="3"/>
          <ellipse cx="20" cy="-6" rx="13" ry="10" fill="#fff6dc" stroke="#5a2a0c" stroke-width="3"/>
          <circle cx="-20" cy="-5" r="5" fill="#3a1c10"/><circle cx="20" cy="-5" r="5" fill="#3a1c10"/>
          <path d="M-6 4 h12 l-6 16 z" fill="#8a4419"/>
          <rect x="-28" y="26" width="56" height="16" rx="6" fill="#fff6dc" stroke="#5a2a0c" stroke-width="3"/>
          <path d="M-18 26 v16 M-6 26 v16 M6 26 v16 M18 26 v16" stroke="#5a2a0c" stroke-width="2"/>
        </g>
        """, "Tiki Tumble", "#fff2a8");

    /// <summary>
    /// Keeps the same centre of (86, 80) that toast expects. SVG text neither wraps nor shrinks to
    /// fit, so a longer title needs a smaller size: 15 characters at 60 here, against 11 at the
    /// default 64. Later shapes cover earlier ones, so the crab has to follow the cable and the
    /// claw, and the sand comes last.
    /// </summary>
    static string crab_claw() => toast("#ff8a5c", "#c23a4a", """
        <g transform="translate(86 80)">
          <rect x="-62" y="-62" width="124" height="124" rx="30" fill="#7fd8ff" stroke="#17507a" stroke-width="5"/>
          <path d="M0 -62 v30" stroke="#4a5560" stroke-width="6"/>
          <path d="M-16 -30 h32 l-6 14 h-20 z" fill="#c9d2da" stroke="#4a5560" stroke-width="3"/>
          <path d="M-10 -16 q-10 12 -2 22 M10 -16 q10 12 2 22" stroke="#4a5560" stroke-width="5" fill="none" stroke-linecap="round"/>
          <ellipse cx="0" cy="30" rx="34" ry="22" fill="#ff5a3c" stroke="#8a1c12" stroke-width="4"/>
          <circle cx="-11" cy="14" r="7" fill="#fff"/><circle cx="11" cy="14" r="7" fill="#fff"/>
          <circle cx="-10" cy="15" r="3.5" fill="#2a0c08"/><circle cx="12" cy="15" r="3.5" fill="#2a0c08"/>
          <path d="M-34 26 q-20 -8 -18 -26 q10 6 14 0 q4 14 4 26 z" fill="#ff5a3c" stroke="#8a1c12" stroke-width="3"/>
          <path d="M34 26 q20 -8 18 -26 q-10 6 -14 0 q-4 14 -4 26 z" fill="#ff5a3c" stroke="#8a1c12" stroke-width="3"/>
          <path d="M-10 36 q10 8 20 0" stroke="#8a1c12" stroke-width="3" fill="none" stroke-linecap="round"/>
          <path d="M-62 52 q31 -12 62 0 t62 0 v10 h-124 z" fill="#ffe3a3"/>
        </g>
        """, "Crab Claw Catch", "#fff2a8", title_size: 60);
}
