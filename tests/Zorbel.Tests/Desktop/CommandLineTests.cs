/*
 * Covers the command line at two levels. CommandLineTests calls the parser in process with string
 * writers and checks the exit code, the options and both outputs. CommandLineProcessTests starts
 * the built game with display variables removed, to show which answers come before a window is
 * needed and how a missing display ends the run. The exit codes form a contract: 0 for success, 1
 * for no usable display, 2 for bad arguments.
 */
using Zorbel.App;
using Zorbel.Desktop;
using Zorbel.Meta;

namespace Zorbel.Tests.Desktop;

/// <summary>What a start from the command line answers before any window opens.</summary>
public class CommandLineTests
{
    /// <summary>
    /// A fixed list for the parser; the error messages quote it in this order.
    /// </summary>
    private static readonly string[] Scenes = ["Zorbel_Game", "Showcase", "Gallery", "SoundCheck"];

    private static (int Code, DesktopOptions? Options, string Output, string Errors) Read(params string[] args)
    {
        var commandLine = new CommandLine(Scenes, new LaunchFolders("/saves", "/pictures", "/state/zorbel.log"));
        var output = new StringWriter();
        var errors = new StringWriter();
        // Null options mean that the game should not start, and the code is then the exit code.
        // Help and version return null with 0, bad input returns null with 2.
        var options = commandLine.Read(args, output, errors, out var code);
        return (code, options, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Help_names_every_option_key_and_folder_and_quits()
    {
        foreach (var flag in new[] { "--help", "-h" })
        {
            // The flag comes after a valid option, so help must win even when other settings were
            // given.
            var (code, options, output, errors) = Read("--size", "540x960", flag);
            Assert.Equal((0, null, ""), (code, options, errors));
            foreach (var expected in new[] { "--scene", "--level", "--size", "--frames", "--screenshot", "--seed", "--fixed-clock", "--help", "--version", "Esc", "Enter", "F11", "F12", "/saves", "/pictures", "/state/zorbel.log" })
                Assert.Contains(expected, output);
            Assert.Contains(string.Join(", ", Scenes), output);
        }
    }

    [Fact]
    public void Version_comes_from_the_project_version()
    {
        var (code, options, output, _) = Read("--version");
        Assert.Equal((0, null), (code, options));
        var version = typeof(CommandLine).Assembly.GetName().Version!.ToString(3);
        Assert.StartsWith($"Zorbel {version}", output);
        // Trimming removes the final line break, so the split yields one element only if the
        // version is a single line.
        Assert.Single(output.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// Each row is split at spaces into arguments, so a value here cannot contain one. The row with
    /// = stays a single argument, which tests that form as well. Scene names are case-sensitive,
    /// and a near miss earns a suggestion.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames must be positive")]
    [InlineData("--frames many", "--frames expects a whole number, not 'many'")]
    [InlineData("--level -3", "--level must be positive")]
    [InlineData("--seed 1e3", "--seed expects a whole number")]
    [InlineData("--size 100", "--size expects WIDTHxHEIGHT")]
    [InlineData("--size 9000x9000", "--size expects WIDTHxHEIGHT")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--scene Nowhere", "unknown scene 'Nowhere'; the scenes are: Zorbel_Game, Showcase, Gallery, SoundCheck")]
    [InlineData("--scene showcase", "unknown scene 'showcase' (did you mean 'Showcase'?)")]
    [InlineData("--frames=-1", "--frames must be positive")]
    public void Bad_values_name_the_fault_show_the_usage_and_exit_2(string args, string message)
    {
        var (code, options, output, errors) = Read(args.Split(' '));
        // Standard output stays empty on a fault; the message and the usage go to the error
        // writer.
        Assert.Equal((2, null, ""), (code, options, output));
        Assert.Contains("zorbel: " + message, errors);
        Assert.Contains(DesktopOptions.Usage, errors);
    }

    [Fact]
    public void Good_values_start_the_game_in_either_form()
    {
        // Mixes the = form with the separate form in one call, since both must work side by side.
        var (code, options, output, errors) = Read("--scene=Showcase", "--level", "2500", "--size=540x960");
        Assert.Equal((0, "", ""), (code, output, errors));
        Assert.Equal(("Showcase", 2500, (540, 960)), (options!.Scene, options.Level, options.Size));
    }

    [Fact]
    public void The_list_shown_is_the_list_the_game_registers()
    {
        using var host = Framework.GameBoot.Start();
        var names = ZorbelStartup.SceneNames.ToList();
        Assert.Contains(Zorbel.Play.Scene.ZorbelGameScene.Name, names);
        // A name offered on the command line but not registered at boot would be accepted by the
        // parser and then have no scene to open.
        Assert.All(names, n => Assert.True(host.Runtime.Scenes.IsRegistered(n), n));
    }
}

/// <summary>The built game started as a player would: answers without a window, and stops clearly without a display.</summary>
[Collection(OneAtATime.Name)]
public class CommandLineProcessTests
{
    [Fact]
    public void An_unknown_scene_exits_2_with_the_list_before_any_window()
    {
        // With no display variables, an attempt to open a window would end in exit code 1, so code
        // 2 shows that the scene name was checked first.
        var run = DesktopProcess.RunWithout(["DISPLAY", "WAYLAND_DISPLAY"], ["--scene", "Nowhere"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown scene 'Nowhere'; the scenes are: " + string.Join(", ", ZorbelStartup.SceneNames), run.Output);
    }

    [Fact]
    public void Help_and_version_need_no_display()
    {
        var help = DesktopProcess.RunWithout(["DISPLAY", "WAYLAND_DISPLAY"], ["--help"]);
        Assert.True(help.ExitCode == 0, help.Output);
        Assert.Contains("--screenshot FILE", help.Output);
        var version = DesktopProcess.RunWithout(["DISPLAY", "WAYLAND_DISPLAY"], ["--version"]);
        Assert.Equal((0, CommandLine.VersionText()), (version.ExitCode, version.Output.Trim()));
    }

    [Fact]
    public void Without_a_display_one_message_and_exit_1()
    {
        // SDL_VIDEODRIVER is removed too, because a driver chosen there could let SDL start
        // without a display.
        var run = DesktopProcess.RunWithout(["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"], ["--frames", "5"]);
        Assert.Equal(1, run.ExitCode);
        // The whole output is compared, so a stack trace or any further log line fails the test.
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["zorbel: no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set). Start Zorbel from a desktop session, or inside a virtual X server: xvfb-run -a zorbel"], lines);
    }

    [Fact]
    public void A_display_that_cannot_be_opened_stops_the_game_instead_of_an_invisible_window()
    {
        // DISPLAY is set here but names a server that is not expected to exist, a different path
        // from the unset case above. The frame limit ends the run if a window does open.
        var run = DesktopProcess.RunWithout(["WAYLAND_DISPLAY", "SDL_VIDEODRIVER"], ["--frames", "600"], new Dictionary<string, string> { ["DISPLAY"] = ":4711" });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("zorbel: no display to open the window on (the display :4711 could not be opened).", run.Output);
        // No level may have started, which shows that the game stopped instead of playing on
        // unseen.
        Assert.DoesNotContain("level start", run.Output);
    }
}
