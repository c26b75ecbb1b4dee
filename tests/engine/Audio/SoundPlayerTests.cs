/*
 * Checks the player that starts clips and music by number, on top of a real mixer and asset store.
 * Play and PlayMusic take an id, Catalog turns it into an asset key, the store loads that from
 * files in memory, and the mixer plays the result. Nothing loads or moves until Frame is called,
 * so each test asks for sounds, passes some time and looks at what still plays. The fields are new
 * for each test, because xUnit makes an instance of the class for each one.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Storage;
using Nuvaro.Engine.Tests.Assets;
using Nuvaro.Engine.Tests.Storage;

namespace Nuvaro.Engine.Tests.Audio;

public sealed class SoundPlayerTests : IDisposable
{
    const int Logro = 660;
    /// <summary>
    /// Catalog gives this id a key, but files has no such entry, so it can be played only after
    /// SetClip; without that its load fails.
    /// </summary>
    const int Seleccion = 665;
    const int Tecla = 670;
    const int Happy = 0;

    readonly TempProfile profile = new();
    /// <summary>
    /// Filled by both the store and the player, so a test that looks in it does not tell which of
    /// the two spoke.
    /// </summary>
    readonly List<string> warnings = [];
    readonly MemoryFiles files = new MemoryFiles()
        .With("SFX_Logro", "sounds/SFX_Logro.ogg", OggFixtures.MonoTenth)
        .With("SFX_Tecla", "sounds/SFX_Tecla.ogg", OggFixtures.MonoTenth)
        .With("Musica_Happy", "sounds/Musica_Happy.ogg", OggFixtures.StereoFifthAtHalfRate);
    readonly Mixer mixer = new(byGameClock: true);
    readonly AssetStore store;
    readonly SoundPlayer player;

    public SoundPlayerTests()
    {
        store = new AssetStore(files, AssetLoading.NextFrame, warnings.Add);
        player = NewPlayer();
    }

    /// <summary>
    /// Players made here share the mixer, the store and the preferences folder, so a second one
    /// finds the volumes saved by the first. keptFrames is the budget of clip frames a player may
    /// keep loaded.
    /// </summary>
    SoundPlayer NewPlayer(long keptFrames = SoundPlayer.DefaultKeptFrames) =>
        new(mixer, store, new Preferences(profile.Folder), new Catalog(), warnings.Add, keptFrames);

    void Frame(double seconds = 1.0 / 60)
    {
        // Loads are delivered before time passes, so a clip that arrives in this frame also plays
        // for the whole of it. The other way round, a clip of 0.1 seconds would still be playing
        // after two frames of 0.05.
        store.Update();
        mixer.Advance(TimeSpan.FromSeconds(seconds));
    }

    [Fact]
    public void A_clip_loaded_on_demand_plays_at_once_and_for_its_length()
    {
        // Both calls come before the clip is loaded. They share one load, as the file is opened
        // once, yet give two voices, and the id counts as playing while it waits.
        player.Play(Logro);
        player.Play(Logro);
        Assert.True(player.IsPlaying(Logro));

        Frame(0.05);
        Assert.True(player.IsPlaying(Logro));
        Assert.Equal(0.1, player.ClipLength(Logro), 9);
        Assert.Equal(2, mixer.Playing);

        Frame(0.05);
        Assert.False(player.IsPlaying(Logro));
        Assert.Equal(1, files.Opened["SFX_Logro"]);
        Assert.Equal(1, store.Holds("SFX_Logro"));

        // Setting the entry to null gives back the player's hold on the asset, which outlived the
        // end of both voices.
        player.SetClip(Logro, null);
        Assert.Equal(0, store.Holds("SFX_Logro"));
    }

    /// <summary>
    /// Each clip has 4,410 frames, so two are over the budget. While both play neither may go. Once
    /// they have ended, playing the first again makes the other the one played longest ago, and its
    /// hold is given back; playing that one later opens its file a second time.
    /// </summary>
    [Fact]
    public void Past_its_budget_the_player_gives_back_the_clip_played_longest_ago_once_it_has_ended()
    {
        // Room for one tenth of a second: one clip.
        var player = NewPlayer(keptFrames: 4410);
        player.Play(Logro);
        Frame();
        player.Play(Tecla);
        Frame();
        Assert.Equal((1, 1), (store.Holds("SFX_Logro"), store.Holds("SFX_Tecla")));   // both still playing

        Frame(0.2);
        player.Play(Logro);
        Frame();

        Assert.Equal((1, 0), (store.Holds("SFX_Logro"), store.Holds("SFX_Tecla")));
        Assert.Null(player.GetClip(Tecla));
        Assert.Equal(1, files.Opened["SFX_Logro"]);
        player.Play(Tecla);
        Frame();
        Assert.Equal(2, files.Opened["SFX_Tecla"]);
        Assert.True(player.IsPlaying(Tecla));
    }

    [Fact]
    public void A_clip_whose_loader_gave_its_hold_back_counts_against_the_budget_and_a_held_one_never_does()
    {
        // With a budget of zero, a clip that counts is already too much, so whatever stays must be
        // exempt.
        var player = NewPlayer(keptFrames: 0);
        AudioClip? logro = null, tecla = null;
        store.LoadClip("SFX_Logro", c => logro = c);
        store.LoadClip("SFX_Tecla", c => tecla = c);
        Frame();
        player.SetClip(Logro, logro);   // a cue: played once, its hold given back, the entry left filled
        player.SetClip(Tecla, tecla);   // a preloaded voice, still held by its loader
        store.Release("SFX_Logro");
        player.Play(Logro);
        Frame(0.2);

        // No Frame follows, so the ended clip must be gone by the time this call returns. The
        // other stays because its loader still holds it in the store.
        player.Play(Tecla);

        Assert.Null(player.GetClip(Logro));
        Assert.Same(tecla, player.GetClip(Tecla));
    }

    [Fact]
    public void Stop_all_ends_every_voice_and_spares_the_music()
    {
        player.SetClip(Seleccion, PcmClips.Constant("SFX_Seleccion", 44_100, 0.1f));
        player.Play(Seleccion);
        player.Play(Logro);
        player.PlayMusic(Happy);
        Frame();
        Assert.True(player.IsMusicPlaying);

        player.StopAll();

        Assert.False(player.IsPlaying(Seleccion));
        Assert.False(player.IsPlaying(Logro));
        Assert.True(player.IsMusicPlaying);
        // The music file lasts 0.2 seconds, so after 5 more it can be playing only because it
        // loops.
        Frame(5);
        Assert.True(player.IsMusicPlaying);
    }

    [Fact]
    public void Stopping_one_id_and_pausing_all_leave_the_others_alone()
    {
        player.SetClip(Seleccion, PcmClips.Constant("SFX_Seleccion", 4_410, 0.1f));
        player.SetClip(Logro, PcmClips.Constant("SFX_Logro", 4_410, 0.1f));
        player.Play(Seleccion);
        player.Play(Logro);

        player.Stop(Seleccion);
        // Pausing comes after the stop, so one voice is left to pause. It stays through a whole
        // second, ten times its length, and ends 0.1 seconds after being resumed.
        player.PauseAll();
        Frame(1);

        Assert.False(player.IsPlaying(Seleccion));
        Assert.True(player.IsPlaying(Logro));
        player.ResumeAll();
        Frame(0.1);
        Assert.False(player.IsPlaying(Logro));
    }

    /// <summary>
    /// The fade-out begins a sixtieth of a second into a fade-in of half a second, so from a low
    /// level, and must still take its full second: the music plays at 0.9 and is over by 1.1.
    /// </summary>
    [Fact]
    public void Music_fades_out_and_then_counts_as_stopped()
    {
        player.PlayMusic(Happy, fadeIn: 0.5);
        Assert.True(player.IsMusicPlaying);
        Frame();

        player.FadeOutMusic(1);
        Frame(0.9);
        Assert.True(player.IsMusicPlaying);
        Frame(0.2);
        Assert.False(player.IsMusicPlaying);
    }

    [Fact]
    public void The_two_volumes_are_remembered_for_the_next_run()
    {
        player.EffectsVolume = 0.25f;
        // Out of range on purpose: the volume is held to 1 at most. The 0.6 set afterwards is the
        // value that the next player must read back.
        player.MusicVolume = 1.5f;
        Assert.Equal(1f, player.MusicVolume);
        player.MusicVolume = 0.6f;

        var next = NewPlayer();

        Assert.Equal(0.25f, next.EffectsVolume);
        Assert.Equal(0.6f, next.MusicVolume);
    }

    /// <summary>
    /// The id counts as playing until the load is tried in Frame. The failure must then end it, or
    /// whoever waits for the sound to finish would wait for good.
    /// </summary>
    [Fact]
    public void A_sound_whose_clip_fails_is_logged_and_stops_playing()
    {
        player.Play(Seleccion);
        Assert.True(player.IsPlaying(Seleccion));

        Frame();

        Assert.False(player.IsPlaying(Seleccion));
        Assert.Contains(warnings, w => w.Contains("SFX_Seleccion", StringComparison.Ordinal));
    }

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Maps the test ids to asset keys and gives null for the rest. A key here does not promise
    /// that a file exists.
    /// </summary>
    sealed class Catalog : ISoundCatalog
    {
        public string? ClipKey(int id) => id switch { Logro => "SFX_Logro", Seleccion => "SFX_Seleccion", Tecla => "SFX_Tecla", _ => null };

        public string? MusicKey(int track) => track == Happy ? "Musica_Happy" : null;
    }
}
