/*
 * Plays short films through the video manager and checks the pixels shown, the sound heard, the
 * handlers called and the decoder processes left behind. Start builds a host with graphics and
 * sets the script globals for the manager and the film. Await then steps frames without moving the
 * clock while real decoding goes on, and StepUntil or StepSeconds let game time pass. With a
 * speaker the film keeps pace with the sound that is read, otherwise with the clock. Dispose ends
 * each test by demanding that no decoder is left.
 */
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Media;

/// <summary>The clock stands still while a test waits for the decoder, so a slow machine meets no time limit.</summary>
public sealed class VideoTests : IDisposable
{
    /// <summary>
    /// The tolerance for colours that have been through the film's lossy compression.
    /// </summary>
    private const int Lossy = 12;

    private readonly TestGame _game = new();
    private readonly TestSpeaker _speaker = new();
    private TestHost _host = null!;

    /// <summary>
    /// The leading dash, the semicolon and the spaces would make trouble in a command line that is
    /// pasted together, so playing this film also tests how its path is handed on.
    /// </summary>
    public VideoTests() => _game.WriteContent("video/-opening; film.mp4", MediaFiles.Film);

    private static VideoMgr Video => VideoMgr.Instance!;

    /// <summary>
    /// Counts processes whose command line names this test's own folder, so decoders of other tests
    /// do not matter. A directory without a command line, or a process that ends meanwhile, throws
    /// and is not counted.
    /// </summary>
    private int Decoders => Directory.GetDirectories("/proc").Count(process =>
        Record.Exception(() => Assert.Contains(_game.Path, File.ReadAllText($"{process}/cmdline"))) is null);

    /// <summary>
    /// The host must shut down first, as that is what ends a decoder still running. The count comes
    /// before the folder goes.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Assert.Equal(0, Decoders);
        _game.Dispose();
    }

    [Fact]
    public void A_film_is_masked_then_shown_upright_across_the_view_to_its_last_frame()
    {
        Start();
        // A white backdrop: wherever the film or its mask does not cover the view, white shows.
        Stage.Quad(Stage.Everywhere, Color.White);
        new SceneNode("UIROOT").AddComponent<Canvas>();
        _host.Run("video:Play(film, false, function(self) print(self.name) end, { name = 'finished' })");
        _host.Frame().Expect(50, 90, Color.Black);

        Await(() => Video.GetCurFrame() == 0 && SceneNode.Find("VideoPrepareMask") is null);
        // Red and blue at opposite corners would change places if the picture were flipped, and
        // white at 80 shows that the film spans the width but not the height.
        _host.Frame().Expect(1, 70, Color.Red, Lossy).Expect(98, 30, Color.Blue, Lossy).Expect(50, 80, Color.White);
        // 20 frames in 2 seconds make ten frames a second, so the last is number 19 and 1.2
        // seconds is frame 12.
        Assert.True(_host.Eval<bool>("video:GetTotalTime() == 2 and video:GetTotalFrame() == 20 and video.IsPlaying"));

        _host.StepUntil(() => Video.GetCurFrame() == 19);
        // The last frame must stay visible for its time with the handler still uncalled. One frame
        // later the picture, the decoder and the wait are over together.
        Picture.OfScreen().Expect(50, 70, Color.Green, Lossy);
        Assert.Empty(_host.Printed);
        _host.Frame().Expect(50, 70, Color.White);
        Assert.Equal(["finished"], _host.Printed);
        Assert.Equal(0, Decoders);
    }

    [Fact]
    public void The_sound_sets_the_pace_through_a_pause_and_a_seek()
    {
        Start(_speaker);
        _host.Run("video:Preload(film, function() video:Play(film, false, error) end)");
        Await(() => Video.GetCurFrame() == 0);
        // A second of game time passes but nothing is read from the speaker, so the film must stay
        // at its start.
        _host.StepSeconds(1);
        Assert.InRange(Video.GetTime(), 0, 0.1); // The device has played nothing yet.

        Assert.Equal(440, _speaker.Listen(0.05).Pitch, 30.0);
        // A seek during a pause shows the new picture, frame 12, and still does not start the film
        // or its sound.
        _host.Run("video:Pause(); video:SeekToTime(1.2)");
        Await(() => Video.GetCurFrame() == 12);
        _host.StepSeconds(0.5);
        Picture.OfScreen().Expect(50, 70, Color.Green, Lossy);
        _speaker.Listen(0.01); // The sound fades out.
        Assert.Equal(Vector2.Zero, _speaker.Listen(0.1).Level);

        _host.Run("video:Resume()");
        _host.Step();
        // The pitch has changed from 440 to 880, so the sound followed the seek and did not go on
        // from where it was paused.
        Assert.Equal(880, _speaker.Listen(0.04).Pitch, 30.0);

        _host.Run("video:SeekToTime(0)");
        Await(() => Video.GetCurFrame() == 0);
        // The clock stands still here; the 0.01 seconds read in each round are what carries the
        // film forward.
        _host.StepUntil(() => _speaker.Listen(0.01).Pitch > 0 && Video.GetCurFrame() >= 2, secondsEach: 0);
        Assert.NotEqual(0, Decoders); // The quit must end them.
    }

    [Theory]
    [InlineData("mono")]
    [InlineData("stereo")]
    public void A_films_sound_is_as_loud_in_each_ear_as_the_same_sound_as_a_clip(string layout)
    {
        _game.WriteContent("video/tone.mp4", MediaFiles.FilmWith(layout));
        Start(_speaker);
        _host.Run("video:Preload('tone', function() video:Play('tone', false, error) end)");
        Await(() => Video.GetCurFrame() == 0);
        _host.StepSeconds(1);
        _speaker.Listen(0.05); // The sound fades in.

        // The level expected in either ear is the one that the sound tests expect of a clip, so
        // mixing one or two channels must neither halve nor double it.
        var heard = _speaker.Listen(0.3);
        Assert.Equal(440, heard.Pitch, 30.0);
        Assert.Equal(MediaFiles.ToneLevel, heard.Level.X, 0.03);
        Assert.Equal(MediaFiles.ToneLevel, heard.Level.Y, 0.03);
    }

    [Fact]
    public void A_play_right_after_its_preload_still_ends_and_a_stop_ends_a_waiting_preload()
    {
        Start();
        new SceneNode("UIROOT").AddComponent<Canvas>();
        // Both callbacks raise an error if called. The three seconds give a preload that outlived
        // its stop time to show up as a decoder.
        _host.Run("video:Preload('other', error); video:Stop(); video:Preload(film, error); video:Stop()");
        _host.StepSeconds(3);
        Assert.Equal(0, Decoders);

        _host.Run("video:Preload(film); video:Play(film, true, function() finished = true end)");
        Assert.Null(SceneNode.Find("VideoPrepareMask"));
        Await(() => Video.IsPlaying);
        _host.StepUntil("finished");
    }

    [Fact]
    public void A_play_over_a_playing_film_silences_its_handler_and_prepares_again_under_the_mask()
    {
        Start();
        new SceneNode("UIROOT").AddComponent<Canvas>();
        _host.Run("video:Play(film, false, error)");
        Await(() => Video.GetCurFrame() == 0);
        _host.StepUntil(() => Video.GetCurFrame() >= 2);

        // The first handler would raise an error, so replacing the film must drop it without a
        // call. Frame -1 means that no picture is ready yet, although the old film was running a
        // moment ago.
        _host.Run("video:Preload(film); video:Play(film, false, function() finished = video:GetCurFrame() end)");
        Assert.NotNull(SceneNode.Find("VideoPrepareMask"));
        Assert.Equal(-1, Video.GetCurFrame());
        _host.StepUntil("finished");
        Assert.Equal(-1, _host.Eval<long>("finished")); // The handler runs after the stop.
    }

    [Theory]
    [InlineData("missing", "No such file")]
    [InlineData("junk", "Invalid")]
    [InlineData("cut", "异常")]
    [InlineData("no ffmpeg", "Videos need ffmpeg")]
    [InlineData("no camera", "has been stopped")]
    public void A_film_that_cannot_be_played_is_logged_and_counts_as_finished(string trouble, string logged)
    {
        // The case's name serves as the film's name too, so only "junk" and "cut" have a file, the
        // latter just the first third of a film.
        _game.WriteContent("video/junk.mp4", "not a film");
        _game.WriteContent("video/cut.mp4", MediaFiles.Film[..(MediaFiles.Film.Length / 3)]);
        Start();
        var programs = Environment.GetEnvironmentVariable("PATH");
        // The search path belongs to the whole process, so it is narrowed for this one call and
        // put back at once. Recording the exception makes sure that the line putting it back is
        // reached.
        Environment.SetEnvironmentVariable("PATH", trouble == "no ffmpeg" ? _game.Path : programs);
        var failure = Record.Exception(() => _host.Run($"video:Play('{trouble}', false, function() finished = true end)"));
        Environment.SetEnvironmentVariable("PATH", programs);
        if (trouble == "no camera")
            Camera.Main!.Node.DestroyNow();
        // Some troubles end the film before it starts and others after, so either state ends the
        // wait; only then does the clock run on to the finish.
        Await(() => Video.IsPlaying || _host.Eval<bool>("finished == true"));
        _host.StepUntil("finished");

        Assert.Null(failure);
        Assert.Contains(logged, _host.TakeErrors()[0]);
    }

    [Fact]
    public void A_server_that_never_answers_runs_into_the_time_limit()
    {
        using var silence = new ManualResetEventSlim();
        using var server = new TestWebServer(_ =>
        {
            silence.Wait();
            return WebReply.NotFound;
        });
        Start();
        ResourceCache.Instance.Init(new SceneNode(), ResourceLoadMode.RemoteAssetBundle, supportEngineCachingSystem: false);
        FileUtils.Instance.SetRemoteResRootPath(server.Url);
        _host.Run("video:Play('film', false, function() print('finished') end)");
        // Waits for the request to arrive with the clock at rest. After that 7.9 seconds must
        // bring nothing and 8.1 the end, which places the limit at about 8.
        Await(() => !server.Calls.IsEmpty);
        _host.StepSeconds(7.9);
        Assert.Empty(_host.Printed);
        _host.StepSeconds(0.2);
        // Lets the blocked handler return before the server is disposed, which happens ahead of
        // the event as it was declared later.
        silence.Set();

        Assert.Equal(["finished"], _host.Printed);
        Assert.Contains("VideoMgr prepare超时", _host.TakeErrors()[0]);
    }

    [Fact]
    public void The_full_screen_player_shows_a_local_copy_on_black()
    {
        Start();
        Stage.Quad(Stage.Everywhere, Color.White);
        _host.Run("video:PlayLegacy('missing', false, error)");
        _host.StepUntil(() => !Video.IsPlaying);
        Assert.Contains("Load video resource [", Assert.Single(_host.TakeErrors()));

        _host.Run("video:PlayLegacy(film, false, function() finished = not video.IsPlaying end)");
        Await(() => Picture.Matches(Picture.OfScreen()[50, 70], Color.Red, Lossy));
        // Unlike Play, which leaves the scene visible beside the film, this player covers the rest
        // with black.
        Picture.OfScreen().Expect(1, 30, Color.Blue, Lossy).Expect(50, 90, Color.Black);
        _host.StepUntil("finished");

        _host.Frame().Expect(50, 70, Color.White);
        Assert.Equal(MediaFiles.Film, File.ReadAllBytes(FileUtils.LocalResRootPath + "-opening; film.mp4"));
    }

    [Fact]
    public void A_looping_player_starts_again()
    {
        Start();
        // A start time of 100 lies far beyond the two-second film and lands on its last frame, so
        // the loop comes round without playing it through.
        var player = new SceneNode().AddComponent<VideoPlayer>();
        (player.Url, player.Loop, player.Time) = (FileUtils.DirectRootPath + "video/-opening; film.mp4", true, 100);
        player.Play();

        Await(() => player.Frame == 19);
        _host.StepSeconds(0.2);
        Await(() => player.Frame < 19);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// Steps frames with zero seconds each, for waits on real work such as decoding or a request.
    /// </summary>
    private void Await(Func<bool> condition) => _host.StepUntil(condition, secondsEach: 0);

    /// <summary>
    /// The view is 100 by 100, so pixel positions read as percentages. The camera node has to be
    /// shared before the script hands it to Init, which also sets the folder and extension that
    /// complete the film's name.
    /// </summary>
    private void Start(TestSpeaker? speaker = null)
    {
        _host = new TestHost(new() { Game = _game, Graphics = true, ScreenSize = (100, 100), Audio = speaker });
        _host.Share("cameraNode", Stage.PixelCamera().Node);
        _host.Run("""
            video, film = VideoMgr.Get(Host.SceneNode.New("Video")), "-opening; film"
            video:Init("video", ".mp4", cameraNode)
            """);
    }
}
