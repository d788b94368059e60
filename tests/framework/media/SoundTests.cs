/*
 * Checks background music, effects, outside files and placed music by what a test speaker hears. A
 * test first calls Start or StartMusic, which build the host over the temporary game and define
 * the script globals used later, then gives orders in script and steps frames until a load or
 * state change shows. Sound moves on as the speaker listens, so a test reads past the end of a
 * sound and then steps a frame for the manager to notice. ExpectTone measures pitch and level, and
 * HoldersOf counts references to show what is still held.
 */
using Vumo.Tests.Assets;
using static Vumo.Tests.MediaFiles;

namespace Vumo.Tests.Media;

public sealed class SoundTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestSpeaker _speaker = new();
    private TestHost _host = null!;

    /// <summary>
    /// The files must exist before a host starts. The town tune sounds at 440 Hz and the other two
    /// at 880, so the pitch alone tells which one is heard.
    /// </summary>
    public SoundTests()
    {
        _game.WriteContent("audio/town.ogg", Tone("ogg", seconds: 0.25));
        _game.WriteContent("audio/click.wav", Tone(hertz: 880));
        _game.WriteContent("audio/music/box.wav", Tone(hertz: 880));
    }

    private static AudioMgr Audio => AudioMgr.Instance!;

    /// <summary>
    /// The host goes before the folder that it reads. It is null until Start has run, so a test
    /// that never starts one would fail here.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_background_loops_and_follows_its_volume_rate_and_mute(bool editor)
    {
        Start(editor);
        // The callback raises an error if it is ever called, and the absent cache entry below
        // shows that a muted request does not even begin to load.
        _host.Run("audio.IsBgmMute = true; audio:PlayBgm('town.ogg', function() error('dropped while muted') end)");
        Assert.Null(ResourceCache.Instance.GetResourceNoLoadIfNotExists("audio/town.ogg"));

        // No second PlayBgm is needed: the name asked for under mute is kept, and unmuting loads
        // and starts it without the old callback.
        _host.Run("audio.IsBgmMute = false");
        _host.StepUntil(() => Audio.BGSource.Clip?.LoadState == ClipLoadState.Loaded);
        ExpectTone(440, 1);
        // Asking for the tune that already plays neither restarts it nor calls back, hence nothing
        // printed.
        _host.Run("audio:PlayBgm('town.ogg', function() print('started again') end)");
        _host.Step();
        Assert.Empty(_host.Printed);
        // The two factors multiply: 0.5 * 0.5 gives a quarter of the full level.
        _host.Run("audio.SceneVolumeRate = 0.5; audio.BgVolume = 0.5");
        ExpectTone(440, 0.25);
        Assert.Equal(2, HoldersOf("audio/town.ogg"));

        // Stopping from inside the callback is the hard case, as the start is still under way. The
        // stop must win: no current tune, silence, and one reference fewer than the two counted
        // above.
        _host.Run("audio:StopBgm(); audio:PlayBgm('town.ogg', function(source) audio:StopBgm(); started = source end)");
        Assert.True(_host.Eval<bool>("started == audio.BGSource and audio.BGM == nil"));
        ExpectTone(0, 0);
        Assert.Equal(1, HoldersOf("audio/town.ogg"));
    }

    [Fact]
    public void A_long_background_is_heard_in_the_frame_after_it_starts_and_is_never_decoded_whole()
    {
        // Both channels copy the first one, so the level can be compared with that of the plain
        // tone.
        _game.WriteContent("audio/long.ogg", Tone("ogg", seconds: 8, options: "-af pan=stereo|c0=c0|c1=c0"));
        Start();
        _host.Run("audio:PlayBgm('long.ogg', function(source) started = source end)");
        _host.StepUntil("started");
        _host.Step();

        // Listening for just 0.04 seconds after a single step leaves no room for a late start,
        // since leading silence would pull the level out of the tolerance.
        Assert.Equal(ToneLevel, _speaker.Listen(0.04).Level.X, 0.05);
        Assert.True(_host.Eval<bool>("started.Clip.IsStreamed and started.Clip.LoadState == Host.ClipLoadState.Loaded"));
    }

    [Fact]
    public void The_sound_managers_sound_from_the_starter_and_one_made_again_there_silences_the_old_sources()
    {
        Start();
        _host.Share("outer", _game.Write("data/voice.wav", Tone(hertz: 880)));
        _host.Run("""
            starter = audio.Node
            assert(Framework.OuterAudioMgr.Instance.Node == starter)
            audio.SceneVolumeRate = 1
            audio:PlayBgm('town.ogg')
            Framework.OuterAudioMgr.Instance:Play(outer, nil)
            """);
        // Waits until both old sources are at work, the lowered background volume being the sign
        // of the outside file. Otherwise the silence at the end would prove nothing.
        _host.StepUntil(() => Audio.BGSource.IsPlaying && Audio.BgVolume == AudioMgr.LOW_BG_VOLUME);

        // Both components are destroyed and added again on the same node. Child nodes left from
        // the first pair would show as a count of 2 below, and sources left running as a tone.
        _host.Run("""
            audio:DestroyNow()
            Framework.OuterAudioMgr.Instance:DestroyNow()
            starter:AddComponent(Framework.AudioMgr)
            starter:AddComponent(Framework.OuterAudioMgr)
            """);
        _host.Step();
        var children = SceneNodeUtil.GetChildren(VuEngineStarter.Instance!.Node).Select(child => child.Name);
        Assert.Equal(1, children.Count(name => name == "BackgroundMusic"));
        Assert.Equal(1, children.Count(name => name == "OuterMusic"));
        ExpectTone(0, 0);
    }

    [Fact]
    public void A_button_plays_the_default_click_sound_even_without_a_listener()
    {
        Start();
        // The button has its own 440 Hz sound besides the 880 Hz default, so the pitch heard at
        // the end shows which of the two was played.
        _host.Run("""
            local node = Host.SceneNode.New("button", Host.Canvas, Host.Image, Host.Button)
            Framework.ButtonAdapter.Get(node).ClickSound = "town.ogg"
            Framework.ButtonAdapter.DefaultClickSound = "click.wav"
            Framework.ButtonAdapter.Get(node):AddClickListener(nil)
            """);
        _host.Tap(new Vector2(100, 100));
        _host.StepUntil(() => SceneNode.Find("Effect0") is not null);
        ExpectTone(880, 1);
    }

    [Fact]
    public void Effects_share_pooled_sources_survive_a_pause_and_give_their_resource_back()
    {
        Start();
        // Both requests are made before the clip is ready. Two sources then play, adding up to
        // 0.25 + 0.25 = 0.5, but a single callback is heard: the later one, given the first
        // source.
        _host.Run("audio.EffectVolume = 0.25; audio:PlayEffect('click.wav', error); audio:PlayEffect('click.wav', note)");
        _host.StepUntil(() => SceneNode.Find("Effect1") is not null);
        Assert.Equal(["Effect0"], _host.Printed);
        ExpectTone(880, 0.5);

        // The frames stepped during the pause must not make the manager take the silent sources
        // for finished ones and hand them back.
        _host.Run("audio:PauseEffect()");
        _host.Step(5);
        ExpectTone(0, 0);
        // PlayEffect without a name resumes what was paused. StopEffect takes the name without its
        // extension and ends one of the two sources, so the level halves to 0.25.
        _host.Run("audio:PlayEffect(); audio:StopEffect('click')");
        ExpectTone(880, 0.25);
        Assert.Equal(2, HoldersOf("audio/click.wav"));

        // Reads past the end of the remaining effect; the next frame then gives back its reference
        // and leaves one holder.
        _speaker.Listen(1);
        _host.Step();
        Assert.Equal(1, HoldersOf("audio/click.wav"));
        // Only one of these two requests may add a name to the output, as an effect asked for
        // under mute is dropped without a callback.
        _host.Run("audio:PlayEffect('click.wav', note); audio.IsEffectMute = true; audio:PlayEffect('click.wav', note)");
        ExpectTone(0, 0);
        Assert.Equal(["Effect0", "Effect1"], _host.Printed);
    }

    [Theory]
    [InlineData("missing.ogg")]
    [InlineData("junk.ogg")]
    [InlineData("empty.wav")]
    [InlineData("text.txt")]
    public void An_effect_that_cannot_be_played_tells_its_callback_nil(string name)
    {
        _game.WriteContent("audio/junk.ogg", "OggS and then nothing of use");
        // Cuts the file right after the four-byte "data" mark and the four-byte size, which leaves
        // a whole header and no samples.
        _game.WriteContent("audio/empty.wav", Tone()[..(Tone().AsSpan().IndexOf("data"u8) + 8)]);
        _game.WriteContent("audio/text.txt", "la la");
        Start();
        // Caching first puts a second request on the same failing load. For a nil source note
        // prints "nil", so exactly one line means exactly one callback.
        _host.Run($"audio:CacheAudio('{name}'); audio:PlayEffect('{name}', note)");
        _host.StepUntil(() => _host.Printed.Length > 0);
        _host.Run($"audio:UncacheAudio('{name}')");

        Assert.Equal(["nil"], _host.Printed);
        Assert.InRange(HoldersOf($"audio/{name}"), 0, 1);
        // Passes for an empty list too, so a failure need not be logged, but whatever is logged
        // must be about loading.
        Assert.All(_host.TakeErrors(), error => Assert.Contains("Load resource", error));
    }

    [Fact]
    public void An_outside_file_lowers_the_background_until_it_ends_and_a_bad_one_does_not()
    {
        Start();
        _host.Share("voice", _game.Write("data/voice.mp3", Tone("mp3", rate: 32000)));
        _host.Share("bad", _game.Write("data/bad.mp3", "not a sound"));
        // The bad file's handler is print, so the empty output checked at the end proves that it
        // was never called.
        _host.Run("outer = Framework.OuterAudioMgr.Instance; outer:Play(bad, print)");
        _host.StepUntil(() => _host.Log.Any(line => line.Contains("Cannot load audio:")));
        Assert.Single(_host.TakeErrors());
        Assert.Equal(1, Audio.BgVolume);

        // The table passed last comes back as the handler's first argument and the path as its
        // second, which together make 'at ' followed by the path.
        _host.Run("outer:Play(voice, function(self, path) ended = self.name .. path end, { name = 'at ' })");
        _host.StepUntil(() => Audio.BgVolume == 0.1f);
        _speaker.Listen(0.2);
        ExpectTone(440, 1);
        // Mute silences the file without stopping it: it still runs to its end, calls its handler
        // and raises the background to 1 again.
        _host.Run("outer.IsMute = true");
        ExpectTone(0, 0);
        _speaker.Listen(1);
        _host.Step();
        Assert.True(_host.Eval<bool>("ended == 'at ' .. voice and audio.BgVolume == 1"));
        Assert.Empty(_host.Printed);
    }

    [Fact]
    public void A_second_file_cuts_off_the_first_unheard_and_both_kinds_of_handler_hear_of_its_end()
    {
        Start();
        var (first, second) = (_game.Write("data/first.wav", Tone()), _game.Write("data/second.wav", Tone(hertz: 880)));
        var heard = new List<string>();
        _host.Share("first", first);
        _host.Run("outer = Framework.OuterAudioMgr.Instance; outer:Play(first, print)");
        _host.StepUntil(() => Audio.BgVolume == AudioMgr.LOW_BG_VOLUME);
        // The second file starts from C# while the first still plays. The print handler given with
        // the first file stays registered, so both handlers get the second path and neither gets
        // the first.
        OuterAudioMgr.Instance!.Play(second, heard.Add);
        // A limit of 700 Hz lies between the two tones, so this waits until the second file has
        // taken over.
        _host.StepUntil(() => _speaker.Listen(0.05).Pitch > 700);
        ExpectTone(880, 1);
        _speaker.Listen(1);
        _host.Step();

        Assert.Equal([second], heard);
        Assert.Equal([second], _host.Printed);
        Assert.Equal(AudioMgr.DEFAULT_BG_VOLUME, Audio.BgVolume);
    }

    /// <summary>
    /// The rate is distance / ratio, capped at 1: 4 / 10 gives 0.4 and 12 / 10 gives 1. A ratio of
    /// zero or less gives 1, which also settles 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(4, 10, 0.4)]
    [InlineData(12, 10, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(3, -2, 1)]
    public void The_background_fades_near_the_listener_and_is_whole_from_the_weaken_ratio_on(
        float distance, float weakenRatio, float rate)
    {
        StartMusic();
        _host.Run($"music.WeakenRatio = {weakenRatio}; music:CalculateAndSetSceneVolume(0, {distance}, 0)");

        Assert.Equal(rate, Audio.SceneVolumeRate, 0.001);
    }

    [Fact]
    public void Music_asked_for_while_muted_is_dropped_and_two_nodes_get_a_tune_each_in_turn()
    {
        StartMusic();
        // The request under mute is gone for good, unlike muted background music. The next two
        // wait for one load, and the later callback is called once with the first source, hence
        // "Music0" under "box".
        _host.Run("""
            music.IsMusicMute = true
            music:PlayMusic("box.wav", box, error)
            music.IsMusicMute = false
            other = Host.SceneNode.New("other")
            music:PlayMusic("box.wav", box, error)
            music:PlayMusic("box.wav", other, function(source) print(source.Name, source.Transform.Parent.Name) end)
            """);
        _host.StepUntil(() => _host.Printed.Length > 0);
        _host.Step();

        Assert.Equal(["Music0\tbox"], _host.Printed);
        Assert.True(_host.Eval<bool>("box.Transform.ChildCount == 1 and other.Transform:GetChild(0).Name == 'Music1'"));
    }

    [Fact]
    public void A_music_box_sounds_from_its_node_and_fades_the_background()
    {
        StartMusic();
        // The first request is withdrawn before its clip is ready. Had it sounded from the origin
        // as well, the level below would be far above that of the box alone.
        _host.Run("""
            local withdrawn = Host.SceneNode.New("withdrawn")
            music:PlayMusic("box.wav", withdrawn)
            music:StopMusic("box.wav")
            box.Transform.Position = Host.Vector3.New(0, 0, 4)
            music:PlayMusic("box.wav", box, function(source) parent = source.Transform.Parent.Name end)
            music:CalculateAndSetSceneVolume(0, 0, 4)
            """);
        _host.StepUntil("parent");

        Assert.Equal("box", _host.Eval<string>("parent"));
        // The box is 4 units from the listener and is heard at 1 / 4. The background rate of 0.4
        // agrees with the row for 4 and 10 in the fading test.
        ExpectTone(880, 0.25);
        Assert.Equal(0.4, Audio.BGSource.Volume, 0.001);
        _host.Run("music.MusicVolume = 0.5; music:PauseMusic()");
        ExpectTone(0, 0);
        // Without arguments PlayMusic resumes the paused box, now at half volume: 0.25 * 0.5 =
        // 0.125.
        _host.Run("music:PlayMusic()");
        ExpectTone(880, 0.125);
    }

    [Fact]
    public void The_twenty_first_tune_takes_the_first_source_even_if_that_has_gone_with_its_node()
    {
        StartMusic();
        _host.Run("for _ = 1, 20 do music:PlayMusic('box.wav', box) end");
        _host.StepUntil("box.Transform.ChildCount == 20");
        // With 20 sources in use the next request takes Music0 from the box and moves it to the
        // other node. The count is 21: one for each source and one besides.
        _host.Run("other = Host.SceneNode.New('other'); music:PlayMusic('box.wav', other, note)");
        Assert.Equal(21, HoldersOf("audio/music/box.wav"));

        // Destroying the box takes the other 19 sources with it. Music1 is next in turn and has to
        // be made anew, so the holders are two sources and the one besides, 3 in all.
        _host.Run("box:DestroyNow(); music:PlayMusic('box.wav', other, note)");
        _host.Step();
        Assert.Equal(["Music0", "Music1"], _host.Printed);
        Assert.Equal(3, HoldersOf("audio/music/box.wav"));
        _host.Run("music:Clear()");
        Assert.Equal(1, HoldersOf("audio/music/box.wav"));
    }

    [Fact]
    public void A_manager_that_is_switched_off_while_a_tune_decodes_plays_on_later_and_leaves_nothing_held()
    {
        StartMusic();
        _host.Load("audio/music/box.wav", preload: true);
        // Switching the node off and on falls between the request and the end of decoding, so the
        // first request is interrupted halfway. The last one must still play and call note.
        _host.Run("""
            music:PlayMusic("box.wav", box)
            music.Node:SetActive(false)
            music.Node:SetActive(true)
            music:CacheAudio("box.wav")
            music:PlayMusic("box.wav", box, note)
            """);
        _host.StepUntil(() => _host.Printed.Length > 0);
        // Two of the three references belong to the manager, as destroying its node leaves the one
        // from the test's own load.
        Assert.Equal(3, HoldersOf("audio/music/box.wav"));

        _host.Run("music.Node:DestroyNow()");
        Assert.Equal(1, HoldersOf("audio/music/box.wav"));
    }

    [Fact]
    public void A_loose_sound_loads_as_a_resource_of_the_clip_type()
    {
        _game.Write("game.json", """{ "looseFolders": ["audio"] }""");
        Start(editor: false);
        var loaded = _host.Load("audio/town.ogg", ResourceType.AUDIO_CLIP).GetMainAsset();

        Assert.Equal(0.25, Assert.IsType<AudioClip>(loaded).Length, 0.001);
    }

    [Fact]
    public void The_samples_sounds_decode_and_its_town_tune_loops_on_the_beat()
    {
        Start();
        var folder = Repository.PathOf("sample/game/Assets/GameAssets/audio");
        // Decoding happens while the dictionary is built, so one undecodable file fails the test,
        // as would two files of the same name in different folders.
        var sounds = Directory.GetFiles(folder, "*.ogg", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetFileName(file), file => SoundFile.Open(File.ReadAllBytes(file)).Decode());

        var town = sounds["town.ogg"];
        // The tune must last 38.4 seconds to within one frame, and its last value must lie near
        // its first, or the loop would drift off the beat or click.
        Assert.Equal(38.4 * town.SampleRate, town.FrameCount, 1.0);
        Assert.InRange(town.Values[0] - town.Values[^1], -500, 500);
    }

    /// <summary>
    /// Looks without loading, so asking does not change the count; a resource that is not in the
    /// cache counts as 0.
    /// </summary>
    private static int HoldersOf(string path) => ResourceCache.Instance.GetResourceNoLoadIfNotExists(path)?.RefCount ?? 0;

    private void Start(bool editor = true)
    {
        _host = new TestHost(new() { Game = _game, Editor = editor, Audio = _speaker });
        _host.Run("audio = Framework.AudioMgr.Instance; function note(source) print(source and source.Name) end");
    }

    private void StartMusic()
    {
        Start();
        _host.Run("""
            music = Host.SceneNode.New("Music"):AddComponent(PlayingMusicManager)
            Host.SceneNode.New("AudioListener"):AddComponent(Host.AudioListener)
            box = Host.SceneNode.New("box")
            """);
    }

    /// <summary>
    /// Steps a frame so that orders take effect, skips a moment of transition, then measures. This
    /// uses up 0.31 seconds of sound, which counts against short clips. The level's tolerance
    /// shrinks with the volume: 0.015 at 0.25, and none at 0, where silence must be exact.
    /// </summary>
    private void ExpectTone(int hertz, double volume)
    {
        _host.Step();
        _speaker.Listen(0.01);
        var heard = _speaker.Listen(0.3);
        Assert.Equal(hertz, heard.Pitch, 5.0);
        Assert.Equal(volume * ToneLevel, heard.Level.X, 0.06 * volume);
    }
}
