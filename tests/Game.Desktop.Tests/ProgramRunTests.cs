/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its
 * printed lines and the images it writes. Most tests make a fresh temporary data folder, run the
 * game through GameProcess and put the captured output into the failure message. The runs show
 * three exit codes: 0 for a completed run, 1 for one that could not do its work and 2 for a
 * refused command line. Windowed tests skip themselves where neither a display nor xvfb-run
 * exists, and so are marked SkippableFact. Pixel checks use fixed positions in a 540 by 960
 * window.
 */
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class ProgramRunTests
{
    [Fact]
    public void A_headless_run_needs_no_display_and_ends_cleanly()
    {
        // A new folder means no preferences or progress from an earlier run can change the
        // outcome.
        var dataDir = Directory.CreateTempSubdirectory("vantric-headless-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "30", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // The window library announces itself when it opens a window, so its name in the output
        // would show that a headless run had touched it.
        Assert.DoesNotContain("raylib", result.Output);
    }

    [Fact]
    public void The_headless_bot_prints_one_line_per_completed_level_and_exits_0_after_the_last()
    {
        // A first launch at the player's level of detail: nothing but the bot's lines, no ad, load or missing-file lines.
        var dataDir = Directory.CreateTempSubdirectory("vantric-bot-").FullName;
        // RunWithoutDisplay would add --verbose, and the information lines that brings would break
        // the exact count of two below. RunAsPlayer leaves the log detail at its default.
        var result = GameProcess.RunAsPlayer("--headless", "--autoplay", "--levels", "2", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // Dropping empty entries removes the one after the final newline, which would otherwise
        // count as a third line.
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 2, result.Output);
        // TrimEnd takes off a carriage return, if there is one, so that the $ in the pattern can
        // match right after the closing bracket.
        Assert.Matches(@"^completed level 1 in \d+\.\d s \(Meadow\)$", lines[0].TrimEnd());
        Assert.StartsWith("completed level 2 in ", lines[1]);
    }

    [Fact]
    public void The_bot_gives_up_with_exit_code_1_and_says_what_blocked_it_when_a_level_times_out()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-bot-").FullName;
        // No --levels is given; the time limit is what must end this run.
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--timeout", "3", "--data-dir", dataDir);
        Assert.Equal(1, result.ExitCode);
        // The \w+ after the colon demands that some reason follows. The pattern is not anchored,
        // since this run is verbose and prints other lines too.
        Assert.Matches(@"level 1 not completed within 3 s: \w+", result.Output);
    }

    [Fact]
    public void Bad_options_exit_with_code_2_and_say_why()
    {
        // The same wording is pinned for the parser in ProgramOptionsTests; here it has to reach
        // the error stream of the real program along with the exit code.
        var result = GameProcess.RunWithoutDisplay("--frames", "many");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames expects a whole number above 0, not 'many'", result.Errors);
    }

    [Fact]
    public void A_windowed_run_without_a_display_says_so_and_exits_1()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-nodisplay-").FullName;
        // Both DISPLAY and WAYLAND_DISPLAY are removed from the child's environment, so this gives
        // the same result on a developer's desktop as on a server.
        var result = GameProcess.RunWithoutDisplay("--frames", "5", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("no display is available. Run with --headless to play without a window.", result.Errors);
    }

    /// <summary>How each start that once crashed or hung ends now: its environment, data folder, options, exit code and what it says.</summary>
    public static TheoryData<string, Dictionary<string, string>, string?, string[], int, string> BadStarts => new()
    {
        // A DISPLAY that names no running X server: raylib's GLFW would crash the process.
        { "stale display", new() { ["DISPLAY"] = ":97" }, null, ["--frames", "5"], 1, "no display is available. Run with --headless" },
        // Only a Wayland socket: the bundled GLFW speaks X11 alone.
        { "wayland only", new() { ["WAYLAND_DISPLAY"] = "wayland-0" }, null, ["--frames", "5"], 1, "no display is available. Run with --headless" },
        { "duplicate key", new(), "{\"Level\":5,\"Level\":6}", ["--headless", "--frames", "5"], 0, "is unreadable" },
        { "level at the largest counter", new(), "{\"Level\":2147483647,\"EventLevel\":2147483647}", ["--headless", "--autoplay", "--levels", "2"], 0, "completed level 2147483647 in" },
        { "jpeg screenshot", new(), null, ["--screenshot", "shot.jpg"], 2, "--screenshot writes PNG images" },
        { "bot in a showcase", new(), null, ["--autoplay", "--showcase", "interface"], 2, "cannot be used with --showcase" },
    };

    /// <summary>
    /// The display variables are removed first and the row's own are set afterwards, so "stale
    /// display" runs with DISPLAY=:97 and nothing else to fall back on. A null preferences value
    /// means that no file is written. The two rows with damaged or extreme preferences expect exit
    /// code 0: the game has to report or cope and still finish.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_bad_start_ends_with_a_clear_message_and_its_exit_code(string name, Dictionary<string, string> environment, string? preferences, string[] args, int exitCode, string message)
    {
        // Spaces become hyphens, so "stale display" gives a folder starting with
        // vantric-stale-display-, which makes a leftover folder easy to match to its row.
        var dataDir = Directory.CreateTempSubdirectory($"vantric-{name.Replace(' ', '-')}-").FullName;
        // The file must be in place before the game starts, because the start is what reads it.
        if (preferences != null) File.WriteAllText(Path.Combine(dataDir, "preferences.json"), preferences);
        var result = GameProcess.RunWithEnvironment(environment, [.. args, "--data-dir", dataDir]);
        Assert.True(result.ExitCode == exitCode, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // The rows' messages can come out on either stream, so both are searched together.
        Assert.Contains(message, result.Output + result.Errors);
    }

    /// <summary>
    /// Opening a FIFO for reading blocks until something writes to it, and /dev/zero never reaches
    /// an end, so a plain read of either would hang or grow without limit. GameProcess kills a run
    /// after two minutes and throws, which turns such a hang into a failed test.
    /// </summary>
    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to an endless device")]
    public void A_preferences_path_that_is_no_file_is_reported_and_the_game_plays_on(string what)
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-prefs-").FullName;
        var path = Path.Combine(dataDir, "preferences.json");
        // Waiting for mkfifo to exit ensures the pipe exists before the game looks for its
        // preferences.
        if (what == "a FIFO") System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
        else File.CreateSymbolicLink(path, "/dev/zero");
        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "30", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("cannot be opened", result.Output);
    }

    [SkippableFact]
    public void A_windowed_run_writes_a_screenshot_of_lit_shaded_geometry()
    {
        // Screenshot skips the test when no window can be had, and fails it when the run does not
        // exit with 0. No --size is given, so the next line also pins the default window size.
        var image = GameProcess.Screenshot("--frames", "120");
        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // The bounds start crossed over, so the first sampled pixel sets both of them.
        int minLuma = 255, maxLuma = 0;
        // Every second pixel in both directions is enough here: 270 by 480 samples.
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                // Packing the three channels into one integer gives each distinct colour one key
                // in the set, so (1, 2, 3) becomes 0x010203.
                colours.Add(r << 16 | g << 8 | b);
                // A whole-number brightness with weights 3, 6 and 1 that add up to 10, so the
                // result stays within 0 to 255: (200, 100, 50) gives 1250 / 10 = 125.
                int luma = (r * 3 + g * 6 + b) / 10;
                minLuma = Math.Min(minLuma, luma);
                maxLuma = Math.Max(maxLuma, luma);
            }
        // Lighting and fog shade every surface smoothly: a flat or empty frame has a handful of colours at most.
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours");
        Assert.True(maxLuma - minLuma > 80, $"brightness spans only {minLuma}..{maxLuma}");
    }

    [SkippableFact]
    public void The_player_on_the_title_screen_is_ringed_with_its_dark_outline()
    {
        var image = GameProcess.Screenshot("--frames", "120");
        // The player stands at the bottom centre, in front of the pale path; nothing else there is near-black,
        // so the ink pixels are the outline's (without it this box holds none).
        int ink = 0;
        // The box is 80 by 80 pixels and centred on x = 270, the middle of the 540 pixel wide
        // window. More than 100 of its 6,400 pixels must be ink.
        for (int y = 540; y < 620; y++)
            for (int x = 230; x < 310; x++)
            {
                var (r, g, b) = image[x, y];
                // Testing the largest channel means all three must be below 45, so a dark but
                // saturated colour such as (0, 0, 90) is not counted.
                if (Math.Max(r, Math.Max(g, b)) < 45) ink++;
            }
        Assert.True(ink > 100, $"only {ink} outline pixels around the player");
    }

    [SkippableFact]
    public void A_windowed_run_prints_only_the_games_own_lines_and_says_once_when_audio_is_off()
    {
        // RunWindowed does not skip by itself and relies on xvfb-run being found when there is no
        // display, so this check has to come before it.
        var reason = GameProcess.NoDisplayReason();
        Skip.If(reason != null, reason);
        var folder = Directory.CreateTempSubdirectory("vantric-quiet-").FullName;

        var result = GameProcess.RunWindowed("--frames", "5", "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var all = result.Output + result.Errors;
        Assert.DoesNotContain("INFO:", all);            // raylib's information lines
        Assert.DoesNotContain("ALSA lib", all);         // the sound library's search for a card
        Assert.DoesNotContain("WARNING: AUDIO", all);
        // Zero lines are accepted as well, because a machine with working sound has nothing to
        // report.
        Assert.True(all.Split('\n').Count(line => line.StartsWith("Audio is off")) <= 1, all);
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_logged_and_the_run_exits_1()
    {
        var reason = GameProcess.NoDisplayReason();
        Skip.If(reason != null, reason);
        var folder = Directory.CreateTempSubdirectory("vantric-shot-").FullName;
        // An ordinary file stands where the screenshot's folder would be, so the path cannot be
        // created even by a user with full permissions, whom a read-only folder might not stop.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var shot = Path.Combine(blocker, "shot.png");

        var result = GameProcess.RunWindowed("--frames", "5", "--screenshot", shot, "--data-dir", folder);

        // The frames themselves play without trouble; the lost screenshot alone must turn the exit
        // code into 1.
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains($"Screenshot could not be written to {shot}", result.Output);
    }

    [SkippableFact]
    public void The_bot_in_a_window_takes_the_four_shots_of_a_level()
    {
        var reason = GameProcess.NoDisplayReason();
        Skip.If(reason != null, reason);
        var folder = Directory.CreateTempSubdirectory("vantric-shots-").FullName;
        // This folder is not created here, so the game has to make it before it writes the shots.
        var shots = Path.Combine(folder, "shots");

        var result = GameProcess.RunWindowed("--autoplay", "--levels", "1", "--shots", shots, "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        foreach (var moment in new[] { "title", "transformed", "boss", "complete" })
        {
            var image = PngImage.Read(Path.Combine(shots, moment + ".png"));
            Assert.Equal((540, 960), (image.Width, image.Height));
        }

        // The level-complete card (centred 60 units above the play area's middle, 1,100 tall), its looks by now
        // drawn from the interface's cache: the middle star, the winner's face, the green NEXT left of its label.
        var complete = PngImage.Read(Path.Combine(shots, "complete.png"));
        // The scale is the smaller of 540 / 1080 = 0.5 and 876 / 1920 = 0.45625, so height
        // decides. The card's top is the middle, 438, less 60 and 550 scaled units (half of
        // 1,100): about 159.7. The samples below then fall at (270, 305) for the star, (270, 401)
        // for the face and (161, 542) for the button. If the card's layout changes, these offsets
        // must change with it.
        float hud = Math.Min(540 / 1080f, (960 - 84) / 1920f), top = (960 - 84) / 2f - 60 * hud - 550 * hud;
        var (sr, sg, sb) = complete[270, (int)(top + 320 * hud)];
        Assert.True(sr > 240 && sg is > 150 and < 200 && sb < 60, $"no star on the card ({sr}, {sg}, {sb})");
        var (fr, fg, fb) = complete[270, (int)(top + 530 * hud)];
        Assert.True(fr > 225 && fg < 100 && fb < 100, $"no winner's face on the card ({fr}, {fg}, {fb})");
        var (nr, ng, nb) = complete[270 - (int)(240 * hud), (int)(top + 550 * hud + 290 * hud)];
        Assert.True(nr < 100 && ng > 190 && nb is > 80 and < 130, $"no NEXT button on the card ({nr}, {ng}, {nb})");
    }
}

/// <summary>
/// Runs the showcase screens through the real program: their list, a headless run and a drawn one.
/// The list is also held against the repository's README, so the test has to run from a build
/// folder inside the repository.
/// </summary>
public class ShowcaseRunTests
{
    private static string RepositoryRoot()
    {
        // Climbs from the test's build folder until a folder holds the solution file. Parent is
        // null at the top of the file system, which ends the loop and leads to the exception
        // below.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Vantric.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root (Vantric.sln) is not above the test's folder");
    }

    [Fact]
    public void The_showcase_option_alone_lists_the_screens_and_an_unknown_name_exits_2()
    {
        var list = GameProcess.RunWithoutDisplay("--showcase");
        Assert.Equal(0, list.ExitCode);
        // This also guarantees that the list parsed next has at least one row; Assert.All would
        // pass on an empty one.
        Assert.Matches(@"(?m)^  interface +every interface element", list.Output);
        // The README's table says what the program's list says, screen for screen.
        var listed = System.Text.RegularExpressions.Regex.Matches(list.Output, @"(?m)^  (\S+) +(.+?)\s*$").Select(m => $"| `{m.Groups[1].Value}` | {m.Groups[2].Value} |");
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // Each listed line is rebuilt as a Markdown table row, name in backticks and then the
        // description, and must appear in the README character for character. A changed
        // description therefore has to be changed in both places.
        Assert.All(listed, row => Assert.Contains(row, readme));

        var unknown = GameProcess.RunWithoutDisplay("--showcase", "nothing-here");
        Assert.Equal(2, unknown.ExitCode);
        Assert.Contains("there is no showcase named 'nothing-here'", unknown.Errors);
        // The refusal must also name the screens that do exist.
        Assert.Contains("interface", unknown.Errors);
    }

    [Fact]
    public void A_showcase_runs_headless_for_its_frames()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-showcase-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--showcase", "interface", "--frames", "10", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
    }

    [SkippableFact]
    public void The_interface_showcase_draws_crisp_text_and_its_filled_gauge()
    {
        var image = GameProcess.Screenshot("--showcase", "interface", "--frames", "20");
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                // Unlike the title screen test, this reads each pixel, since the blended edges of
                // text are only a pixel or so wide.
                var (r, g, b) = image[x, y];
                colours.Add(r << 16 | g << 8 | b);
            }
        // Anti-aliased text and rounded shapes blend many shades; a blank or blocky screen has few.
        Assert.True(colours.Count > 300, $"only {colours.Count} distinct colours");
        // The gauge is filled to 60%: orange at its left end, the dark track at its right end.
        var (fr, fg, _) = image[100, 127];
        // Both samples lie on row 127 and are tied to the gauge's place in the 540 pixel wide
        // layout; moving the gauge means moving them.
        var (tr, tg, tb) = image[420, 127];
        Assert.True(fr > 200 && fg > 100 && fg < 180, $"fill pixel ({fr}, {fg})");
        Assert.True(tr < 120 && tg < 120 && tb < 140, $"track pixel ({tr}, {tg}, {tb})");
    }
}
