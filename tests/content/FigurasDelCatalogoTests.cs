/*
 * Guards against a catalogue word or sentence whose picture key has no entry in the embedded
 * picture table. The keys are put together here from mission, folder and unit name, then looked up
 * with DrawingFor, where null means no drawing. Catalogue and table are static, so the tests of
 * this class share one copy of each and only read them.
 */
using Nuvaro.Assets;
using Nuvaro.Engine.Pictures;

namespace Nuvaro.Content.Tests;

/// <summary>Every picture key that the games build from the catalogue has a drawing.</summary>
public class FigurasDelCatalogoTests
{
    static readonly RepositorioUA Repositorio = new();
    static readonly PictureTable Tabla = LeerTabla();

    static PictureTable LeerTabla()
    {
        // A missing resource gives null; throwing here names the cause instead of failing later
        // inside the reader.
        using var stream = EmbeddedAssets.Open("pictures/pictures.tsv") ?? throw new InvalidOperationException("The picture table is not embedded.");
        using var reader = new StreamReader(stream);
        return new PictureTable(reader.ReadToEnd());
    }

    static IEnumerable<string> ClavesDePalabras()
    {
        foreach (var palabra in Repositorio.TodasLasUnidades().OfType<UPalabra>().Where(p => p.TieneFigura))
        {
            // Mision is null for a word bound to no mission, so it is read as an empty list.
            foreach (var mision in palabra.Mision ?? [])
            {
                switch (mision)
                {
                    // Mission 3 words need a drawing under two folders. MAMÁ, in missions 3 and 7,
                    // thus yields three keys that end in MAMA1.
                    case Misiones.Mision3:
                        yield return "Media/Figuras/FigurasM3/" + palabra.NombreFuente;
                        yield return "Media/Nuvaro2/Figuras/M3/" + palabra.NombreFuente;
                        break;
                    case Misiones.Mision5 or Misiones.Mision6 or Misiones.Mision7:
                        // The folder number is the numeric value of the member, so Mision5 has to
                        // stay 5.
                        yield return $"Media/Figuras/FigurasM{(int)mision}/" + palabra.NombreFuente;
                        break;
                }
            }
        }
    }

    [Fact]
    public void Every_pictured_word_of_missions_3_5_6_and_7_has_a_drawing()
    {
        var claves = ClavesDePalabras().ToList();
        // The check below would also pass on an empty list; this floor makes sure that keys were
        // really built.
        Assert.True(claves.Count > 400, $"only {claves.Count} picture keys were built from the catalogue");
        Assert.DoesNotContain(claves, clave => Tabla.DrawingFor(clave) is null);
    }

    [Fact]
    public void Every_sentence_has_a_drawing()
    {
        var claves = Repositorio.DiccionarioUOraciones.Values.Select(oracion => "Media/Figuras/FigurasM7/Oraciones/" + oracion.Figura);
        Assert.DoesNotContain(claves, clave => Tabla.DrawingFor(clave) is null);
    }
}
