/*
 * Checks what the desktop game settles before it plays: options, configuration, the way of
 * drawing, the data folder's lock and the log file. Most tests feed text or a scratch folder to
 * one static method and compare the result, or the message of the StartupException that refuses
 * it. Those messages are compared closely because they are what the player gets to read. The
 * scratch folder also serves as a log where a test needs one.
 */
using System.Drawing;
using System.Text;
using Tamberlyn.Desktop;
using Tamberlyn.Tests.Engine;

namespace Tamberlyn.Tests.Desktop;

public sealed class StartupTests : IDisposable
{
    readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Wants exactly a StartupException, as Assert.Throws does not accept derived types, and looks
    /// for the expected words anywhere in its message.
    /// </summary>
    static void AssertRefused(string expected, Func<object?> start) =>
        Assert.Contains(expected, Assert.Throws<StartupException>(start).Message);

    /// <summary>
    /// Writes the text as the configuration file and loads it with the given variables, or with
    /// none, so a test need not change the environment of its own process.
    /// </summary>
    IReadOnlyDictionary<string, string> Configure(string json, Dictionary<string, string>? environment = null)
    {
        File.WriteAllText(scratch[Configuration.FileName], json);
        return Configuration.Load(scratch.Root, environment ?? []);
    }

    /// <summary>
    /// The options may come in any order, and a relative folder is made whole against the current
    /// directory.
    /// </summary>
    [Fact]
    public void Options_give_the_data_folder_and_the_size() => Assert.Equal(
        new Options(Path.GetFullPath("@saves"), new Size(720, 1280)),
        Options.Parse(["--size", "720x1280", "--data-dir", "@saves"], TextWriter.Null));

    [Fact]
    public void Help_is_printed_and_starts_no_game()
    {
        var output = new StringWriter();
        // Null tells the caller that there is nothing to start.
        Assert.Null(Options.Parse(["--help"], output));
        Assert.Contains("--size <WxH>", output.ToString());
    }

    /// <summary>
    /// The first argument is the one at fault in each case, so it must appear in the message. A
    /// size fails without a value, without a height, with a zero side, or with a number beyond the
    /// int range, such as 99999999999.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--size")]
    [InlineData("--size", "800")]
    [InlineData("--size", "0x600")]
    [InlineData("--size", "800x99999999999")]
    [InlineData("--data-dir", "")]
    public void A_bad_option_is_named(params string[] arguments) =>
        AssertRefused(arguments[0], () => Options.Parse(arguments, TextWriter.Null));

    [Fact]
    public void The_environment_overrides_adds_and_removes_settings()
    {
        // A variable is matched by its prefix and its words: TAMBERLYN_SHARE_URL replaces
        // ShareURL, which keeps the file's spelling. An empty value removes Mail, LogLevel is
        // added though the file lacks it, and PORT without the prefix leaves Port at 80. The null
        // setting is dropped.
        var settings = Configure(
            """{ "TimeServiceUrl": "file", "ShareURL": "file", "Port": 80, "Mail": "file", "Unset": null }""",
            new()
            {
                ["TAMBERLYN_TIME_SERVICE_URL"] = "environment",
                ["TAMBERLYN_SHARE_URL"] = "environment",
                ["TAMBERLYN_MAIL"] = "",
                ["TAMBERLYN_LOG_LEVEL"] = "debug",
                ["PORT"] = "1",
            });

        // Sorted, so that the order in the dictionary does not matter.
        Assert.Equal(
            ["LogLevel=debug", "Port=80", "ShareURL=environment", "TimeServiceUrl=environment"],
            settings.Select(setting => $"{setting.Key}={setting.Value}").Order());
        Assert.Equal(LogLevel.Debug, Configuration.LogLevelOf(settings));
    }

    [Fact]
    public void A_setting_that_is_unknown_or_not_a_text_is_named_in_a_warning_and_the_start_goes_on()
    {
        var path = scratch[Configuration.FileName];
        File.WriteAllText(path, """{ "LogLevel": 1, "timeserviceurl": "x", "Colour": "red", "Rendering": false, "SupportEmail": null }""");
        var warnings = new List<string>();

        var settings = Configuration.Load(scratch.Root, new Dictionary<string, string>(), warnings.Add);

        // The warnings follow the order of the file. "timeserviceurl" causes none, so known names
        // are matched without regard to case.
        Assert.Equal(
            [
                $"\"LogLevel\" in {path} is 1, not a text; it is read as \"1\"",
                $"{path} has the setting \"Colour\", which the game does not know",
                $"\"Rendering\" in {path} is false, not a text; it is read as \"False\"",
                $"\"SupportEmail\" in {path} is null, not a text, and is left out",
            ],
            warnings);
        Assert.Equal(LogLevel.Info, Configuration.LogLevelOf(settings));
        // An unknown setting is kept in spite of its warning; only the null one is gone.
        Assert.Equal(["Colour", "LogLevel", "Rendering", "timeserviceurl"], settings.Keys.Order());
    }

    /// <summary>
    /// The cases are broken JSON, named with its line counted from 1, a root that is not an object,
    /// a value that is itself an object, and a level that does not exist. LogLevelOf runs on the
    /// loaded settings so that the last case is covered too.
    /// </summary>
    [Theory]
    [InlineData("{\n\"Mail\": }", "config.json is not valid JSON (line 2)")]
    [InlineData("[]", "one JSON object")]
    [InlineData("{\"Mail\": {}}", "\"Mail\"")]
    [InlineData("{\"LogLevel\": \"loud\"}", "Debug, Info, Warning, Error")]
    public void A_malformed_configuration_says_what_is_wrong(string json, string expected) =>
        AssertRefused(expected, () => Configuration.LogLevelOf(Configure(json)));

    /// <summary>
    /// The bound itself is still read and one byte more is not. 40 &lt;&lt; 20 is 41,943,040 bytes,
    /// far past it.
    /// </summary>
    [Theory]
    [InlineData(Configuration.MostBytesRead, true)]
    [InlineData(Configuration.MostBytesRead + 1, false)]
    [InlineData(40 << 20, false)]
    public void A_configuration_larger_than_the_most_that_is_read_is_refused_by_name(int size, bool isRead)
    {
        // Valid settings padded with spaces up to just past the bound, and the rest of a large file left empty.
        var path = scratch[Configuration.FileName];
        const string Json = """{ "LogLevel": "Debug" }""";
        using (var file = File.Create(path))
        {
            // At most one byte more than the bound is written, and SetLength stretches the file to
            // the rest. The text is ASCII, so characters and bytes agree. What is written stays
            // valid JSON, so only the size can be the reason for a refusal.
            file.Write(Encoding.UTF8.GetBytes(Json.PadRight(Math.Min(size, Configuration.MostBytesRead + 1))));
            file.SetLength(size);
        }

        Func<object?> load = () => Configuration.LogLevelOf(Configuration.Load(scratch.Root, new Dictionary<string, string>()));

        if (isRead)
            Assert.Equal(LogLevel.Debug, load());
        else
            Assert.Equal($"{path} is too large: at most 1 MB (1048576 bytes) of settings is read", Assert.Throws<StartupException>(load).Message);
    }

    /// <summary>
    /// An unset WAYLAND_DISPLAY is not mentioned, while a missing or empty DISPLAY is said to be
    /// not set. The text in brackets is the third argument, passed on as it is.
    /// </summary>
    [Theory]
    [InlineData(null, null, "DISPLAY is not set (x11 not available)")]
    [InlineData(null, ":7", "DISPLAY \":7\" gives none (x11 not available)")]
    [InlineData("wayland-1", "", "WAYLAND_DISPLAY \"wayland-1\" gives none, and DISPLAY is not set (x11 not available)")]
    [InlineData("wayland-1", ":0", "WAYLAND_DISPLAY \"wayland-1\" gives none, and DISPLAY \":0\" gives none (x11 not available)")]
    public void No_display_names_the_displays_tried_and_how_to_choose_one(string? wayland, string? display, string tried) => Assert.Equal(
        $"no display to open a window on: {tried}. Choose one with DISPLAY, or WAYLAND_DISPLAY",
        GameWindow.NoDisplay(wayland, display, "x11 not available"));

    /// <summary>
    /// Without the setting the choice is Automatic, and the case of the letters does not matter.
    /// </summary>
    [Theory]
    [InlineData("{}", Rendering.Automatic)]
    [InlineData("""{ "Rendering": "opengl" }""", Rendering.OpenGL)]
    [InlineData("""{ "Rendering": "Software" }""", Rendering.Software)]
    public void The_way_of_drawing_can_be_set(string json, Rendering expected) =>
        Assert.Equal(expected, Configuration.RenderingOf(Configure(json)));

    /// <summary>
    /// Automatic is what leaving the setting out gives, but it cannot be written as a value. A
    /// number is refused too, which an enum parse alone would let through.
    /// </summary>
    [Theory]
    [InlineData("Automatic")]
    [InlineData("Vulkan")]
    [InlineData("7")]
    public void An_unknown_way_of_drawing_is_refused(string name) =>
        AssertRefused("OpenGL or Software", () => Configuration.RenderingOf(Configure($$"""{ "Rendering": "{{name}}" }""")));

    /// <summary>
    /// llvmpipe counts even when zink is named around it. The AMD name contains LLVM but is a
    /// graphics device, so that word alone must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Mesa DRI Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-13-amd64)", false)]
    public void A_software_renderer_is_known_by_its_name(string renderer, bool drawsInSoftware) =>
        Assert.Equal(drawsInSoftware, GlSurface.IsSoftwareRenderer(renderer));

    [Fact]
    public void A_renderer_without_a_name_is_not_known_to_draw_in_software()
    {
        // A missing name is null, and null is taken for a graphics device, so OpenGL stays in use.
        Assert.Null(GlSurface.RendererName(0));
        Assert.False(GlSurface.IsSoftwareRenderer(null));
        Assert.Equal(
            "Drawing with OpenGL on a renderer without a name: a graphics device draws",
            DrawingPath.OfRenderer(Rendering.Automatic, null).ToString());
    }

    /// <summary>
    /// Pairs a decision with its log line. WithoutOpenGL gives null when OpenGL is still to be
    /// tried, hence the "!" on the rows that expect a decision. Its function tells whether there is
    /// a graphics device: the first row says yes, and the setting wins all the same.
    /// </summary>
    public static TheoryData<DrawingPath, string> WaysOfDrawing() => new()
    {
        { DrawingPath.WithoutOpenGL(Rendering.Software, () => true)!, "Drawing in software: the setting Rendering asks for it" },
        { DrawingPath.WithoutOpenGL(Rendering.Automatic, () => false)!, "Drawing in software: there is no graphics device" },
        {
            DrawingPath.OfRenderer(Rendering.Automatic, "llvmpipe (LLVM 15.0.6, 256 bits)"),
            "Drawing in software: OpenGL's renderer, llvmpipe (LLVM 15.0.6, 256 bits), draws on the processor"
        },
        { DrawingPath.OfRenderer(Rendering.OpenGL, "llvmpipe"), "Drawing with OpenGL on llvmpipe: the setting Rendering asks for it" },
        { DrawingPath.OfRenderer(Rendering.Automatic, "NVIDIA GeForce"), "Drawing with OpenGL on NVIDIA GeForce: a graphics device draws" },
        { DrawingPath.OpenGLFailed("no GLX"), "Drawing in software: OpenGL failed (no GLX)" },
    };

    [Theory]
    [MemberData(nameof(WaysOfDrawing))]
    public void The_log_says_how_the_window_draws_and_why(DrawingPath drawing, string line)
    {
        Assert.Equal(line, drawing.ToString());
        // The flag must agree with the words, so that the log cannot claim another way of drawing
        // than the one chosen.
        Assert.Equal(line.StartsWith("Drawing with OpenGL", StringComparison.Ordinal), drawing.WithOpenGL);
    }

    [Fact]
    public void OpenGL_is_not_tried_when_the_setting_or_the_machine_rules_it_out()
    {
        // Null means that nothing speaks against OpenGL yet. The setting OpenGL gets this even
        // without a graphics device; Automatic needs one.
        Assert.Null(DrawingPath.WithoutOpenGL(Rendering.OpenGL, () => false));
        Assert.Null(DrawingPath.WithoutOpenGL(Rendering.Automatic, () => true));
    }

    [Fact]
    public void A_start_that_cannot_go_on_is_logged_as_its_one_line()
    {
        const string NoDisplay = "no display to open a window on (x11 not available)";

        // Logged must both write the message and let the exception go on to the caller.
        Assert.Throws<StartupException>(() => StartupException.Logged(scratch, () => throw new StartupException(NoDisplay)));
        Assert.Equal([NoDisplay], scratch.Logged);
    }

    [Fact]
    public void The_data_folder_serves_one_game_at_a_time()
    {
        // The second Take happens while the first lock is held. Once that is disposed, the folder
        // can be taken again.
        using (DataFolderLock.Take(scratch["new"]))
            AssertRefused("already running", () => DataFolderLock.Take(scratch["new"]));
        DataFolderLock.Take(scratch["new"]).Dispose();
    }

    // A folder under the scratch folder's "file", which is one, and what the refusal says is wrong with it.
    public static TheoryData<string, string> UnwritableFolders()
    {
        // "{file}" is filled in by the test, as this static method has no scratch folder to name.
        var folders = new TheoryData<string, string>
        {
            { "", "{file} is a file, not a folder" },
            { "saves", "{file} is a file, not a folder" },
        };
        if (OperatingSystem.IsLinux())
            folders.Add("/proc/nohome/.local/share/Tamberlyn", "a folder on its path is missing");
        return folders;
    }

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_data_folder_that_cannot_be_written_is_named_with_what_is_wrong_and_how_to_choose_another(
        string folder, string expected)
    {
        File.WriteAllText(scratch["file"], "");
        // Combine returns the file itself for an empty folder name, and drops the scratch path
        // when the folder is absolute, as the one under /proc is.
        var path = Path.Combine(scratch["file"], folder).TrimEnd(Path.DirectorySeparatorChar);

        AssertRefused(
            $"cannot write to the data folder {path}: {expected.Replace("{file}", scratch["file"])}. Choose another with --data-dir DIR",
            () => DataFolderLock.Take(path));
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_a_bounded_size()
    {
        using (var log = new FileLog(scratch.Root, LogLevel.Info))
        {
            // 500 lines of 10,000 characters make 5,000,000, more than twice what may remain, so
            // older lines have to go.
            for (var line = 0; line < 500; line++)
                log.Write(LogLevel.Info, new string('x', 10_000));
            // The braces must come out as written, not be taken for a placeholder.
            log.Write(LogLevel.Warning, "the {last} line");
            // Below the log's level of Info. Were it written, the text would not end with the
            // warning.
            log.Write(LogLevel.Debug, "chatter");
        }

        // Read after the log is disposed, and joined in the order of the file names, which must
        // put the newest lines last.
        var text = string.Concat(Directory.GetFiles(scratch["logs"]).Order().Select(File.ReadAllText));
        Assert.InRange(text.Length, 1_000_000, 2_200_000);
        Assert.EndsWith("[Warning] the {last} line", text.TrimEnd());
    }
}
