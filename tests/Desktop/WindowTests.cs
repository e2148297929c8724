using System.Globalization;
using CoinShover.Desktop;
using SkiaSharp;

namespace CoinShover.Tests;

/// <summary>The game in a real window, on a virtual display.</summary>
[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    const int STARTING_COINS = 40;
    const string UNTIL_PLAYABLE = "until Main.IsDoneInitializing True\n";

    /// <summary>
    /// Starts the game ($2...), widens its window, waits until the game says in its log that it can be played, clicks the
    /// drop zone $1 times, and asks the game to end. Each step waits for what it needs rather than for a time, since a
    /// loaded machine may take far longer than usual to start; the window is found by its process, since another test's
    /// virtual display may be this one.
    /// </summary>
    const string CLICKING = """
        log=$(mktemp)
        trap 'rm -f "$log"' EXIT
        "${@:2}" --set log=all 2>"$log" & game=$!
        window=$(timeout 120 xdotool search --sync --onlyvisible --pid $game --name 'Coin Shover')
        xdotool windowsize --sync $window 1000 480
        for second in $(seq 400); do
          grep -q 'Load Time: Ready to play' "$log" && break
          kill -0 $game || break
          sleep 0.5
        done
        xdotool mousemove --window $window 500 125 click --repeat $1 --delay 400 1
        kill $game
        wait $game
        """;

    /// <summary>
    /// Starts the game ($@), waits for its window, takes a picture of it and asks it to end. The window is found by its
    /// process, since another test's virtual display may be this one; it is shown before its first frame is drawn, which
    /// on a loaded machine can take some seconds. The game's exit status is also written beside the picture, since the
    /// virtual display's wrapper gives its own when it fails to clear its temporary folder after the game.
    /// </summary>
    const string REFUSED = """
        "$@" & game=$!
        window=$(timeout 60 xdotool search --sync --onlyvisible --pid $game --name 'Coin Shover')
        # A refusal that comes once the game has begun to load stands in a window of its own, in the place of the game's.
        if [ -n "$LATER" ]; then
          while xdotool getwindowname $window >/dev/null 2>&1; do sleep 0.5; done
          window=$(timeout 60 xdotool search --sync --onlyvisible --pid $game --name 'Coin Shover')
        fi
        sleep 4
        import -window $window "$SHOT"
        kill $game
        wait $game
        code=$?
        echo $code > "$SHOT.status"
        exit $code
        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>The start also leaves in the cache which methods each of its stages compiled, for the next start.</summary>
    [Fact]
    public void a_real_click_in_a_resized_window_drops_a_coin_and_quitting_saves_it()
    {
        using Drive drive = new();
        Assert.InRange(coins_after_clicking(drive, 20), 0, STARTING_COINS - 1);
        Assert.Equal(["start-loading.profile", "start-play.profile", "start-startup.profile"],
            Directory.GetFiles(Path.Combine(drive.DataFolder, "Cache"), "*.profile").Select(Path.GetFileName).Order());
    }

    /// <summary>Pictures are still being painted ahead into the temporary folder's cache as the script ends.</summary>
    [Fact]
    public void a_window_on_a_temporary_folder_ends_cleanly_while_pictures_are_still_being_painted()
    {
        Drive.Outcome outcome = Drive.execute(Drive.on_display([.. Drive.program("Driver"), "--window", "-"]),
            UNTIL_PLAYABLE + "wait 2.9\n", m_drive.WorkingFolder);
        Assert.True(outcome is { ExitCode: 0, Errors: "" }, $"Exit code {outcome.ExitCode}\n{outcome.Errors}");
    }

    /// <summary>
    /// A start in a window is held over frames whose number depends on how fast the machine paints; the driver plays them
    /// without moving its clock or its script on, so that two runs of one script play the same game.
    /// </summary>
    [Fact]
    public void a_start_in_a_window_plays_alike_on_every_run_and_its_held_frames_move_no_clock()
    {
        const string TIMES = UNTIL_PLAYABLE + "get Time.Elapsed\nget Time.UnscaledNow\nget Time.RealtimeSinceStartup\n";
        string[] first = m_drive.run(TIMES, "--window", "--every-frame");
        using Drive again = new();
        Assert.Equal(first, again.run(TIMES, "--window", "--every-frame"));
        Assert.Equal(float.Parse(first[1], CultureInfo.InvariantCulture), float.Parse(first[2], CultureInfo.InvariantCulture), 0.001f);
    }

    [Fact]
    public void a_screenshot_shows_gold_coins_on_the_board()
    {
        string shot = Path.Combine(m_drive.DataFolder, "board.png");
        m_drive.run(UNTIL_PLAYABLE + $"call TutorialManager.debug_skip_tutorials\nwait 3\nshot \"{shot}\"", "--window");

        using var picture = SKBitmap.Decode(shot);
        var board = picture.Pixels.AsSpan(picture.Width * 450, picture.Width * 250).ToArray();
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.InRange(board.Count(pixel => pixel is { Red: > 180, Green: > 120 and < 230, Blue: < 110 }) * 100 / board.Length, 15, 80);
    }

    /// <summary>
    /// The board with its pusher at work, drawn twice over with what stands still copied from the settled layer's picture (first as the
    /// picture is drawn, then from it), and once with everything drawn afresh.
    /// </summary>
    [Fact]
    public void what_stands_still_copied_from_its_picture_looks_as_it_does_drawn_afresh()
    {
        string[] shots = [.. new[] { "drawn", "copied", "afresh" }.Select(name => Path.Combine(m_drive.DataFolder, $"{name}.png"))];
        m_drive.run(UNTIL_PLAYABLE + $"""
            call TutorialManager.debug_skip_tutorials
            {ALL_LIT}
            wait 8
            shot "{shots[0]}"
            wait 0.1
            shot "{shots[0]}"
            wait 1
            shot "{shots[0]}"
            expect SettledLayer.ModelsInPicture >=10
            shot "{shots[1]}"
            expect SettledLayer.ModelsInPicture >=10
            call SettledLayer.set_IsEnabled False
            shot "{shots[2]}"
            expect SettledLayer.ModelsInPicture 0
            """, "--window");

        Assert.All(differing_from_the_last(shots), count => Assert.InRange(count, 0, 20));
    }

    /// <summary>
    /// Coins dropped and drawn in every frame, so that their shadows move over what the settled picture holds, which is
    /// drawn again there: the frame is the same to the pixel as the same frame drawn afresh.
    /// </summary>
    [Fact]
    public void what_moving_shadows_fall_on_in_the_settled_picture_looks_as_it_does_drawn_afresh() =>
        looks_the_same_with_the_shortcut_off(coins: 12, settling: 1.7,
            shortcut: "expect SettledLayer.ModelsInPicture >=10", off: "call SettledLayer.set_IsEnabled False",
            before: ALL_LIT);

    /// <summary>
    /// Coins dropped and still falling, so that their shadows move over the cabinet and the bed, which are drawn again there,
    /// each patch with only the triangles that reach it: the frame is the same to the pixel as the same frame with them
    /// drawn whole.
    /// </summary>
    [Fact]
    public void a_large_model_drawn_again_only_in_its_triangles_that_reach_each_patch_looks_as_it_does_drawn_whole() =>
        looks_the_same_with_the_shortcut_off(coins: 12, settling: 0.35,
            shortcut: "expect ModelDrawer.TrianglesLeftOut >=500", off: "call ModelDrawer.set_PicksTriangles False",
            drawn: "expect ModelDrawer.TrianglesLeftOut 0");

    /// <summary>
    /// Coins dropped and drawn in every frame, whose shadows move over the bulbs, the gates and the coins at rest that the
    /// settled picture holds, each drawn again whole in one draw with the others of its mesh: the frame is the same to the
    /// pixel as the same frame with each drawn again only within its boxes, box by box.
    /// </summary>
    [Fact]
    public void the_small_models_drawn_again_whole_under_moving_shadows_look_as_they_do_drawn_within_their_boxes() =>
        looks_the_same_with_the_shortcut_off(coins: 12, settling: 1.0,
            shortcut: "expect SettledLayer.ModelsRedrawnWhole >=3", off: "call SettledLayer.set_RedrawsSmallWhole False",
            drawn: "expect SettledLayer.ModelsRedrawnWhole 0");

    /// <summary>The chasing bulbs, which the settled picture may hold without their tint, are drawn lit as they change.</summary>
    const string ALL_LIT = "call ModelDrawer.set_HoldsGlowsUntinted False";

    /// <summary>
    /// The chasing bulbs held in the settled picture without their tint, which is added over them in every frame: the frame
    /// is as it is with the bulbs drawn lit, within the rounding of adding the tint to the picture's pixels.
    /// </summary>
    [Fact]
    public void the_bulbs_held_unlit_in_the_settled_picture_look_as_they_do_drawn_lit() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 1.2,
            shortcut: "expect ModelDrawer.GlowsAdded >=40", off: ALL_LIT, drawn: "expect ModelDrawer.GlowsAdded 0",
            within: (Levels: 2, Pixels: 0));

    /// <summary>
    /// The marquee's camera drawn with the board's, its models in front of all the board's and in the settled picture: with
    /// the edges unsmoothed, which would smooth the marquee's with the board's, the frame is as it is with the marquee drawn
    /// by its own camera over the board, but for the level that copying the board's picture to the screen may round a
    /// sharp edge by, and a few pixels where two of the marquee's faces lie at one depth, which the depths in front of the
    /// board's hold more coarsely.
    /// </summary>
    [Fact]
    public void the_marquee_drawn_with_the_board_looks_as_it_does_drawn_over_it_by_its_own_camera() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 1.2,
            shortcut: "expect SceneRenderer.Riders 1", off: "call SceneRenderer.set_DrawsRidersAlong False",
            drawn: "expect SceneRenderer.Riders 0", before: $"call QualitySettings.set_Level 2\n{ALL_LIT}",
            within: (Levels: 1, Pixels: 8));

    /// <summary>
    /// The halos round the chasing bulbs, drawn in every frame as their tint changes, and the stars of play: what only adds
    /// light, summed plainly, makes the frame the same to the pixel as the same frame blended as what is see-through is.
    /// </summary>
    [Fact]
    public void what_only_adds_light_summed_plainly_looks_as_it_does_blended_as_see_through() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect ModelDrawer.PlainSums >=2",
            off: "call ModelDrawer.set_AddsPlainly False", drawn: "expect ModelDrawer.PlainSums 0");

    /// <summary>
    /// The halos round the chasing bulbs and the flashes of play, their falloff worked out where they are drawn: the frame is
    /// as it is with the falloff read from the glow's picture, within the few levels by which filtering the picture blurs it.
    /// </summary>
    [Fact]
    public void the_glows_worked_out_look_as_they_do_read_from_their_picture() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect SurfaceShaders.GlowsWorkedOut >=2", off: "call SurfaceShaders.set_WorksOutGlows False",
            drawn: "expect SurfaceShaders.GlowsWorkedOut 0", within: (Levels: 3, Pixels: 0));

    /// <summary>
    /// Coins falling under the HUD's top bar, which hides the rows under it wholly, so that the board's camera leaves them
    /// alone: the frame is the same to the pixel as the same frame with every row drawn.
    /// </summary>
    [Fact]
    public void the_rows_that_the_widgets_hide_wholly_look_as_they_do_with_the_board_drawn_under_them() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect SceneRenderer.RowsLeftAlone >=40",
            off: "call SceneRenderer.set_LeavesCoveredRows False", drawn: "expect SceneRenderer.RowsLeftAlone 0");

    /// <summary>
    /// Coins dropped, the counters in the HUD's bars ticking as they go and its icons pulsing, while the widgets leave the
    /// rows that they cover as the frames before drew them but for the boxes that changed: the frame is the same to the
    /// pixel as the same frame with the widgets drawn over every row, just after a drop and once the HUD has stood still.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(5)]
    public void the_rows_that_the_widgets_leave_as_they_were_look_as_they_do_drawn_anew(double settling) =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling,
            shortcut: "expect SceneRenderer.WidgetRowsKept >=40\nexpect WidgetDrawer.PixelsRedrawn >0",
            off: "call SceneRenderer.set_KeepsCoveredWidgets False", drawn: "expect SceneRenderer.WidgetRowsKept 0");

    /// <summary>
    /// Coins dropped, and the rows that the widgets cover wholly filled with one colour and then another before the widgets
    /// draw over them: the frames are the same to the pixel, each pixel there coming out wholly opaque from the widgets of
    /// its frame alone, as the rows that are left as they were must.
    /// </summary>
    [Fact]
    public void the_rows_that_the_widgets_cover_come_out_the_same_whatever_lay_under_them() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2, before: "call SceneRenderer.set_CoveredRowsFill 1,0,1",
            shortcut: "expect SceneRenderer.RowsLeftAlone >=40", off: "call SceneRenderer.set_CoveredRowsFill 0,1,0");

    /// <summary>
    /// Coins under the HUD's plaques and meter in the middle rows, which the board's camera leaves undrawn: the frame is the
    /// same to the pixel as the same frame with the board drawn under them.
    /// </summary>
    [Fact]
    public void the_boxes_that_the_widgets_hide_in_the_middle_rows_look_as_they_do_with_the_board_drawn_under_them() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect SceneRenderer.PixelsHidden >=5000",
            off: "call SceneRenderer.set_HidesUnderWidgets False", drawn: "expect SceneRenderer.PixelsHidden 0");

    /// <summary>
    /// Coins under the HUD's plaques and meter in the middle rows, where the board's smoothed picture is not shown on the
    /// screen: the frame is the same as the same frame with it shown there, but for a level or two of a colour where the
    /// smoothing is shown box by box of the rest.
    /// </summary>
    [Fact]
    public void the_boxes_that_the_widgets_fill_look_as_they_do_with_the_board_shown_under_them() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect SceneRenderer.PixelsUnshown >=5000",
            off: "call SceneRenderer.set_LeavesHiddenBoxes False", drawn: "expect SceneRenderer.PixelsUnshown 0", within: (2, 0));

    /// <summary>
    /// Coins under the HUD, whose strokes are drawn run by run of one texture, each as early as those that it may overlap
    /// let it: the frame is the same to the pixel as the same frame drawn in the strokes' own order.
    /// </summary>
    [Fact]
    public void the_widgets_drawn_texture_by_texture_look_as_they_do_drawn_in_their_order() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.2,
            shortcut: "expect WidgetDrawer.TextureChangesSaved >=10",
            off: "call StrokeDrawer.set_GroupsStrokes False", drawn: "expect WidgetDrawer.TextureChangesSaved 0");

    /// <summary>
    /// Everything drawn afresh, the chasing bulbs lit: paint, plastic, glass and metal shaded by variants that leave out what
    /// their finish cannot show give the same frame, to the pixel, as every surface shaded with its finish whole.
    /// </summary>
    [Fact]
    public void the_surfaces_shaded_without_what_their_finish_leaves_out_look_as_they_do_shaded_whole() =>
        looks_the_same_with_the_shortcut_off(coins: 6, settling: 0.4,
            shortcut: "expect SurfaceShaders.LeanDraws >=10", off: "call SurfaceShaders.set_LeavesOutUnusedFinish False",
            drawn: "expect SurfaceShaders.LeanDraws 0", before: $"call SettledLayer.set_IsEnabled False\n{ALL_LIT}");

    /// <summary>
    /// The rays turning behind a cheer's star, drawn as triangles: the frame is as it is with them drawn from their
    /// picture, but for a few levels of a colour, and more at some of the pixels along the rays' softened edges.
    /// </summary>
    [Fact]
    public void rays_drawn_as_triangles_look_as_they_do_drawn_from_their_picture()
    {
        string[] shots = [.. new[] { "flat", "picture" }.Select(name => Path.Combine(m_drive.DataFolder, $"{name}.png"))];
        m_drive.run(UNTIL_PLAYABLE + $"""
            call TutorialManager.debug_skip_tutorials
            wait 1
            call PopupManager.Instance.request_popup True Center LevelUp Generic
            wait 0.5
            shot "{shots[0]}"
            expect WidgetDrawer.FlatStrokes >=1
            call Painter.set_DrawsBursts False
            shot "{shots[1]}"
            expect WidgetDrawer.FlatStrokes 0
            """, "--window", "--every-frame");
        int[] differing = [.. new[] { 2, 8, 40 }.Select(levels => differing_by_more_than(levels, shots[0], shots[1]))];
        Assert.True(differing is [> 0, < 2500, < 150], $"{string.Join(", ", differing)} pixels differ by more than 2, 8 and 40 levels");
    }

    /// <summary>
    /// Drops coins with every frame drawn, holds that a shortcut of the drawing was at work in the frame shot, and compares
    /// it to the pixel with the same frame drawn once the shortcut is off (and holds, if asked, that it then was), or, if
    /// asked, within so many levels of each colour but for so many pixels.
    /// </summary>
    /// <param name="before">Commands for the whole script, before the coins are dropped.</param>
    void looks_the_same_with_the_shortcut_off(int coins, double settling, string shortcut, string off, string drawn = "",
        string before = "", (int Levels, int Pixels)? within = null)
    {
        string[] shots = [.. new[] { "shortcut", "drawn" }.Select(name => Path.Combine(m_drive.DataFolder, $"{name}.png"))];
        m_drive.run(UNTIL_PLAYABLE + $"""
            call TutorialManager.debug_skip_tutorials
            {before}
            wait 1
            tap_until 0.5 0.74 Statistics.CoinsDroppedThisSession {coins} 40
            wait {settling.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            shot "{shots[0]}"
            {shortcut}
            {off}
            shot "{shots[1]}"
            {drawn}
            """, "--window", "--every-frame");

        if (within is { } most)
            Assert.InRange(differing_by_more_than(most.Levels, shots[0], shots[1]), 0, most.Pixels);
        else
            Assert.Equal(0, differing_from_the_last(shots).Single());
    }

    /// <summary>How many pixels differ between the two pictures by more than so many levels of a colour.</summary>
    static int differing_by_more_than(int levels, string one, string other)
    {
        using SKBitmap first = SKBitmap.Decode(one), second = SKBitmap.Decode(other);
        return first.Pixels.Zip(second.Pixels).Count(pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) > levels || Math.Abs(pair.First.Green - pair.Second.Green) > levels
            || Math.Abs(pair.First.Blue - pair.Second.Blue) > levels || Math.Abs(pair.First.Alpha - pair.Second.Alpha) > levels);
    }

    /// <summary>How many pixels of each picture but the last differ from the last.</summary>
    static int[] differing_from_the_last(string[] shots)
    {
        var pictures = shots.Select(SKBitmap.Decode).ToArray();
        int[] differing = [.. pictures[..^1].Select(picture => picture.Pixels.Zip(pictures[^1].Pixels).Count(pair => pair.First != pair.Second))];
        Array.ForEach(pictures, picture => picture.Dispose());
        return differing;
    }

    [Theory]
    [InlineData("DISPLAY=")]
    [InlineData("DISPLAY=:7777")]
    public void without_a_display_one_line_says_so(string display)
    {
        var outcome = Drive.execute(["env", display, .. Drive.program("Desktop"), "--data", m_drive.DataFolder]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("needs a display", Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Where the game cannot start, a player who started it from a menu reads why in its window, with its Quit button on
    /// the screen also where that is as low as a small laptop's.
    /// </summary>
    [Theory]
    [InlineData(true, "is in use by another running copy of the game.", 2000)]
    [InlineData(false, "cannot be written: ", 600)]
    public void a_start_that_cannot_go_on_says_why_in_the_window(bool held, string words, int screen_height)
    {
        string folder = held ? m_drive.DataFolder : Path.Combine(m_drive.DataFolder, "file", "below");
        File.WriteAllText(Path.Combine(m_drive.DataFolder, "file"), "");
        using DataFolder? holder = held ? DataFolder.open(folder) : null;
        says_why_in_the_window(folder, Path.Combine(m_drive.DataFolder, "refused.png"), words, screen_height);
    }

    /// <summary>
    /// A first start on a disk with no room left, or room for the first check but not for all that the start writes,
    /// which would otherwise stand on its loading screen for good.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(120 * 1024)]
    public void a_start_on_a_full_disk_says_so_in_the_window(int left_bytes)
    {
        string folder = Path.Combine(m_drive.DataFolder, "full");
        using SmallDisk? disk = SmallDisk.mount(Directory.CreateDirectory(folder).FullName);
        if (disk is null)
            return;
        disk.fill(left_bytes);
        says_why_in_the_window(folder, Path.Combine(m_drive.DataFolder, "refused.png"), "has no space left on its disk", 1000,
            later: left_bytes > 0);
        if (left_bytes == 0)
            Assert.Subset(new HashSet<string?> { ".filler", ".lock" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).ToHashSet());
    }

    static void says_why_in_the_window(string folder, string shot, string words, int screen_height, bool later = false)
    {
        // A refusal that comes later closes the game's first window and display before it opens its own; the server must
        // not reset then, with no client left, or the next look for the window finds no display to open.
        var outcome = Drive.execute(
            ["xvfb-run", "-a", "-s", $"-noreset -screen 0 1200x{screen_height}x24", "env", $"SHOT={shot}", $"LATER={(later ? "1" : "")}", "bash", "-c", REFUSED, "refused",
                .. Drive.program("Desktop"), "--data", folder],
            time_limit: TimeSpan.FromMinutes(1));
        Assert.Equal("1", File.ReadAllText(shot + ".status").Trim());
        // The display's wrapper may say something of its own as it cleans up; only the game's lines count.
        Assert.Contains(words, Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => !line.StartsWith("xvfb-run: ", StringComparison.Ordinal)));

        // The message is written on the window, in light letters on a dark ground, above a green button.
        using var picture = SKBitmap.Decode(shot);
        Assert.InRange(picture.Height, 1, screen_height);
        Assert.InRange(picture.Pixels.Count(pixel => pixel is { Red: > 200, Green: > 200 }) * 1000 / picture.Pixels.Length, 5, 200);
        Assert.InRange(picture.Pixels.Count(pixel => pixel is { Red: < 100, Green: > 150, Blue: < 100 }) * 1000 / picture.Pixels.Length, 10, 200);
    }

    static int coins_after_clicking(Drive drive, int clicks)
    {
        string[] game = [.. Drive.program("Desktop"), "--data", drive.DataFolder];
        var outcome = Drive.execute(Drive.on_display(["bash", "-c", CLICKING, "clicking", $"{clicks}", .. game]));
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        return int.Parse(drive.run(UNTIL_PLAYABLE + "call PlayerResourceManager.get_amount PrimaryCurrency").Single());
    }
}
