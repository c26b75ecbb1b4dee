/*
 * Sweeps the whole embedded picture set: it composes and renders the drawings, resolves the keys
 * of the table and the stage words, and compares the words within a mission as tiny thumbnails. A
 * key reaches pixels by a table lookup, then composition into one SVG, then PictureRaster. The two
 * rendering tests collect their findings in a list that must end up empty, so one run names all
 * the drawings or pairs at fault. They share one AssetPictures.
 */
using Nuvaro.Media.Pictures;
using SkiaSharp;

namespace Nuvaro.Media.Tests.Pictures;

/// <summary>Checks over every drawing that the build embedded and every key that the table names.</summary>
public class EmbeddedPicturesTests
{
    static readonly AssetPictures Pictures = new();

    [Fact]
    public void Every_drawing_composes_and_renders_something()
    {
        var failures = new List<string>();
        foreach (var drawing in AssetPictures.Drawings())
        {
            try
            {
                using var bitmap = PictureRaster.Render(Pictures.Compose(drawing), 32);
                // A 32 by 32 render has 1024 pixels; fewer than 32 of them with an alpha above 64,
                // about 3 percent, counts as blank.
                if (bitmap.Pixels.Count(p => p.Alpha > 64) < 32)
                    failures.Add($"{drawing}: renders blank");
            }
            catch (Exception e)
            {
                // Catching here turns an exception into one more named failure, so that a broken
                // drawing does not hide those after it.
                failures.Add($"{drawing}: {e.Message}");
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void Every_key_of_the_table_shows_an_embedded_drawing_and_every_stage_word_has_one()
    {
        var drawings = AssetPictures.Drawings().ToHashSet();
        Assert.All(Pictures.Table.Keys, key => Assert.Contains(Pictures.Table.DrawingFor(key)!, drawings));
        Assert.Empty(StageWord.Catalogue().Where(w => Pictures.Table.DrawingFor(w.Key) is null).Select(w => w.Key));
        // The same word is reached through two folders, and both paths must end at one drawing.
        Assert.Equal(
            Pictures.Table.DrawingFor("Media/Figuras/FigurasM3/MAMA1"),
            Pictures.Table.DrawingFor("Media/Nuvaro2/Figuras/M3/MAMA1"));
    }

    [Fact]
    public void The_stage_list_asks_for_keys_the_game_builds()
    {
        // The expected keys are literals, so a change in how StageWord spells keys fails here.
        // They cover digits after letters, as in PINGU2INO, and sentences joined by underscores.
        var words = StageWord.Catalogue();
        Assert.Contains(words, w => w.Key == "Media/Figuras/FigurasM3/N3ANDU1");
        Assert.Contains(words, w => w.Key == "Media/Figuras/FigurasM6/PINGU2INO");
        Assert.Contains(words, w => w.Key == "Media/Figuras/FigurasM7/Oraciones/ESA_MAMA1_CARIN3OSA_ABRAZA_A_SU_NIN3A");
        Assert.Contains(words, w => w.Key == "Media/Figuras/FigurasM7/Oraciones/LA_GATA_ESTA1_SUCIA");
    }

    [Fact]
    public void No_two_words_of_a_mission_look_alike_at_a_glance()
    {
        var alike = new List<string>();
        foreach (var mission in StageWord.Catalogue().Where(w => Pictures.Table.DrawingFor(w.Key) is not null).GroupBy(w => w.Mission))
        {
            var seen = new List<(string Text, byte[] Thumb)>();
            // A word listed twice with the same drawing would match itself with a difference of 0,
            // so it is taken once. Two different texts that share a drawing both stay and are
            // reported.
            foreach (var word in mission.DistinctBy(w => Pictures.Table.DrawingFor(w.Key) + "|" + w.Text))
            {
                var thumb = Thumbnail(Pictures.ComposeKey(word.Key));
                // The thumbnail joins the seen ones only after this comparison, so each pair is
                // tested once and no word against itself. A mean below 6 over 768 channel values
                // is a total difference below 4608.
                alike.AddRange(seen.Where(s => Difference(s.Thumb, thumb) < 6).Select(s => $"{mission.Key}: {s.Text} / {word.Text}"));
                seen.Add((word.Text, thumb));
            }
        }
        Assert.Empty(alike);
    }

    /// <summary>A 16 by 16 render, in colour, over white: what "the same picture" means to a glance.</summary>
    static byte[] Thumbnail(string svg)
    {
        using var bitmap = PictureRaster.Render(svg, 16);
        // Three values per pixel make 16 × 16 × 3 = 768 bytes for each drawing. Difference needs
        // equal lengths, because Zip stops at the shorter array.
        return [.. bitmap.Pixels.SelectMany(p => new[] { Over(p.Red, p.Alpha), Over(p.Green, p.Alpha), Over(p.Blue, p.Alpha) })];
    }

    static byte Over(byte channel, byte alpha) => (byte)(channel + (255 - alpha));

    /// <summary>Mean absolute difference per channel, 0 to 255.</summary>
    static double Difference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
