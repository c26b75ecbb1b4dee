/*
 * Checks when the pictures of a closed scene are disposed, taken back or made to drop their
 * rendered image, in a headless game with its media installed. Each scene holds one component that
 * loads a picture when created and normally releases it when destroyed. Open changes the scene,
 * steps the game and returns the picture shown. Tests then draw that picture to see whether it is
 * still alive, and read the store's holds and the files' openings.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Tests.Storage;

namespace Nuvaro.Engine.Tests.Assets;

/// <summary>What becomes of a scene's pictures once the scene has closed.</summary>
public sealed class ReleasedPicturesTests : IDisposable
{
    const string Mesa = "Media/Mesa";
    const string Oso = "Media/Oso";

    readonly TempProfile profile = new();
    readonly MemoryFiles files = new MemoryFiles()
        .With(Mesa, "pictures/mesa.svg", MemoryFiles.Square)
        .With(Oso, "pictures/oso.svg", MemoryFiles.Square);
    readonly HeadlessGame game;

    public ReleasedPicturesTests()
    {
        var scenes = new SceneCatalog()
            .Add("Mesa", _ => new Node("Mesa") { new Shows(Mesa) })
            .Add("Oso", _ => new Node("Oso") { new Shows(Oso) })
            .Add("OtraMesa", _ => new Node("OtraMesa") { new Shows(Mesa) })
            .Add("Guarda", _ => new Node("Guarda") { new Shows(Mesa, keep: true) });
        game = new HeadlessGame(scenes, profileDirectory: profile.Folder);
        GameMedia.Install(game.Game, files, new NoSounds(), audioDevice: false);
    }

    ImageSource Open(string scene)
    {
        game.Game.LoadScene(scene);
        // Two steps, because a picture asked for when the scene starts arrives only on a later
        // frame; with too few, the property would still be null.
        game.Step();
        game.Step();
        return game.World.Find(scene)!.Require<Shows>().Picture!;
    }

    [Fact]
    public void A_closed_scenes_picture_is_disposed_once_the_next_scene_has_started()
    {
        var mesa = Open("Mesa");
        Assert.Equal(SKColors.Red, AssetStoreTests.ColourDrawn(mesa));

        // The new scene shows a different picture, so nothing takes the old one back before it is
        // disposed.
        Open("Oso");

        Assert.Equal(0, AssetStoreTests.ColourDrawn(mesa).Alpha);
        Assert.Equal(0, game.Game.Services.Get<AssetStore>().Holds(Mesa));
    }

    [Fact]
    public void The_next_scene_takes_back_a_picture_it_shows_too_without_reading_it_again()
    {
        var mesa = Open("Mesa");

        var again = Open("OtraMesa");

        Assert.Same(mesa, again);
        Assert.Equal(SKColors.Red, AssetStoreTests.ColourDrawn(again));
        Assert.Equal(1, files.Opened[Mesa]);
        // One and not two: the closed scene gave its hold back and the new scene took its own.
        Assert.Equal(1, game.Game.Services.Get<AssetStore>().Holds(Mesa));
    }

    [Fact]
    public void A_held_drawing_unseen_for_two_scenes_lets_go_of_its_image_past_the_budget_and_draws_the_same_again()
    {
        var store = game.Game.Services.Get<AssetStore>();
        // With no budget, whatever image may be dropped will be, so only the rule about recent
        // scenes protects one.
        store.ImageBudget = 0;
        var mesa = (SvgImage)Open("Guarda");
        // Drawing makes the rendered image whose bytes are checked below.
        AssetStoreTests.ColourDrawn(mesa);

        var oso = (SvgImage)Open("Oso");
        AssetStoreTests.ColourDrawn(oso);
        Assert.True(mesa.ImageBytes > 0, "a picture of the scene just left keeps its image");

        // The second change since the first picture was drawn; the other one was drawn in the
        // scene just left, so it keeps its image.
        Open("Oso");
        Assert.Equal(0, mesa.ImageBytes);
        Assert.True(oso.ImageBytes > 0);
        Assert.Equal(1, store.Holds(Mesa));

        // The drawing itself was still held, so the image is made again without opening the file.
        Assert.Equal(SKColors.Red, AssetStoreTests.ColourDrawn(mesa));
        Assert.Equal(1, files.Opened[Mesa]);
    }

    public void Dispose()
    {
        // The game goes first, since it was given the profile folder that the next line removes.
        game.Dispose();
        profile.Dispose();
    }

    /// <summary>Holds a picture while its scene is open, as the game's picture widgets do; or keeps holding it, as a cache does.</summary>
    sealed class Shows(string key, bool keep = false) : Component
    {
        public ImageSource? Picture { get; private set; }

        protected override void OnCreate() => Game.Services.Get<AssetStore>().LoadPicture(key, p => Picture = p);

        protected override void OnDestroy()
        {
            // Each load needs one release; skipping it leaves the hold in the store after the
            // scene has closed.
            if (!keep)
                Game.Services.Get<AssetStore>().Release(key);
        }
    }

    sealed class NoSounds : ISoundCatalog
    {
        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
