/*
 * Holds the embedded films against what the game needs: each listed path must lead to a film of
 * the right length, the clips must exist and fit, the pictures must compose, and the files must
 * equal what FilmSet makes now. EmbeddedFilms supplies the parsed films, their raw texts and the
 * clip lengths.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Video;
using Nuvaro.Media.Films;
using Nuvaro.Media.Pictures;

namespace Nuvaro.Media.Tests.Films;

public class FilmCatalogueTests
{
    /// <summary>Every video path the game builds, with the length its film must have and whether it speaks.</summary>
    public static TheoryData<string, double, bool> Paths()
    {
        var data = new TheoryData<string, double, bool>();
        foreach (var letra in new RepositorioUA().RepositorioUAM1.M1TodasLetras)
        {
            // The key is lower-cased before it goes into a path. A letter has three films, cuts 0
            // to 2, each with a length of its own.
            var key = letra.NombreFuente.ToLowerInvariant();
            data.Add(FilmPaths.Letter(key, 0), LetterFilms.Long, true);
            data.Add(FilmPaths.Letter(key, 1), LetterFilms.Three, true);
            data.Add(FilmPaths.Letter(key, 2), LetterFilms.Once, true);
        }
        // An intro and two closings for each of seven missions add 21 rows, all expected to have
        // no sound cues.
        for (var mission = 1; mission <= 7; mission++)
        {
            data.Add(FilmPaths.Intro(mission), MissionFilms.Intro, false);
            data.Add(FilmPaths.Closing(mission, secondGeneration: false), MissionFilms.Closing, false);
            data.Add(FilmPaths.Closing(mission, secondGeneration: true), MissionFilms.Closing, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_video_the_game_asks_for_is_a_film_of_its_length(string path, double length, bool speaks)
    {
        var film = EmbeddedFilms.Of(path);

        Assert.NotNull(film);
        Assert.Equal(length, film.Length, 6);
        Assert.Equal(speaks, film.Cues.Count > 0);
    }

    [Fact]
    public void Every_clip_a_film_plays_exists_and_ends_inside_it()
    {
        var wrong = EmbeddedFilms.All
            .SelectMany(f => f.Value.Cues.Select(c => (f.Key, c.Clip, Ends: c.At + EmbeddedFilms.ClipSeconds(c.Clip), f.Value.Length)))
            .Where(c => c.Ends is null || c.Ends > c.Length)
            .Select(c => $"{c.Key}: {c.Clip}");

        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_picture_a_film_shows_resolves_through_the_picture_table_and_composes()
    {
        var pictures = new AssetPictures();
        var keys = EmbeddedFilms.All.Values.SelectMany(f => f.Shots).SelectMany(s => s.Pictures).Distinct(StringComparer.Ordinal).ToList();

        var failed = keys.Where(key =>
        {
            // A picture fails either by composing to nothing or by throwing; the catch turns the
            // exception into a failed key that the assert can show.
            try
            {
                return pictures.ComposeKey(key).Length == 0;
            }
            catch (Nuvaro.Engine.Pictures.PictureException)
            {
                return true;
            }
        });

        Assert.Empty(failed);
        // Makes sure the check above covered pictures under this prefix, since a list without them
        // would pass it too.
        Assert.Contains(keys, k => k.StartsWith(FilmBuilder.Prefix + "boca-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_films_in_the_assets_are_the_ones_the_tables_make()
    {
        // A clip that is not embedded counts as 0 seconds here so that the films can still be
        // built; the clip test above is the one that reports it.
        var made = FilmSet.All(clip => EmbeddedFilms.ClipSeconds(clip) ?? 0)
            .ToDictionary(f => FilmPaths.FileOf(f.Path)!, f => FilmJson.Write(f.Film), StringComparer.Ordinal);

        // Names are compared first: once they match, the lookup by key in the next line cannot
        // miss.
        Assert.Equal(made.Keys.Order(StringComparer.Ordinal), EmbeddedFilms.Texts.Keys.Order(StringComparer.Ordinal));
        Assert.All(made, f => Assert.True(f.Value == EmbeddedFilms.Texts[f.Key], $"{f.Key} is stale: run the media tool's films command."));
    }
}
