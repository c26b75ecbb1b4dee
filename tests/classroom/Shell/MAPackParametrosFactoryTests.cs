/*
 * Checks the static factory that turns a mission, an activity and a JSON text into a typed
 * parameter pack. The tests look at three things: which class comes back for a mission, which
 * values stay when the JSON leaves keys out, and how bad text is refused. They call the factory
 * directly and need no running game; the only collaborator is an optional log callback, here a
 * list's Add.
 */
using System.Text.Json;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;

namespace Nuvaro.Classroom.Tests.Shell;

public class MAPackParametrosFactoryTests
{
    [Fact]
    public void Mission_one_reads_its_pack_logs_the_chart_and_keeps_defaults_for_missing_keys()
    {
        var log = new List<string>();
        // The text sets two keys, so the other three fields keep their initial 1, 1 and 0. The
        // logged "pack:2" carries the chart value, not TipoReproduccion, which is 1.
        var pack = Assert.IsType<M1A1PackParametros>(MAPackParametrosFactory.ConstruirPackParametros(
            ZPMision.ZPMision1, ZPActividad.ZPA1, """{"CartillaFonetica": 2, "TipoReproduccion": 1}""", log.Add));
        Assert.Equal((2, 1, 1, 1, 0), (pack.CartillaFonetica, pack.TarjetaFonetica, pack.VideoArticulacion, pack.TipoReproduccion, pack.TipoPausaReproduccion));
        Assert.Equal(["pack:2"], log);
    }

    /// <summary>
    /// A null type means the mission yields no pack: the ?. before GetType then gives null instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(ZPMision.ZPMision2, typeof(M2A1PackParametros))]
    [InlineData(ZPMision.ZPMision3, typeof(M3A1PackParametros))]
    [InlineData(ZPMision.ZPMision4, null)]
    [InlineData(ZPMision.ZPMision7, null)]
    public void Each_mission_gets_its_own_pack_or_none(ZPMision mision, Type? tipo) =>
        Assert.Equal(tipo, MAPackParametrosFactory.ConstruirPackParametros(mision, ZPActividad.ZPA2, "{}")?.GetType());

    [Fact]
    public void The_defaults_match_the_scenes_first_values()
    {
        var m3 = new M3A1PackParametros();
        Assert.Equal((1, 0, 1, 0, 1, 0), (m3.Imagen, m3.NumReproduccionSonido, m3.NumReproduccionSilabeo, m3.NumReproduccionDeletreo, m3.NumReproduccionPalabras, m3.TipoPausaReproduccion));
        var m2 = new M2A1PackParametros();
        Assert.Equal((1, 1, 1, 0), (m2.CartillaSilabas, m2.TipoBlending, m2.TipoReproduccion, m2.TipoPausaReproduccion));
        var generales = MAPackParametrosFactory.ConstruirPackParametrosGenerales("""{"AudioVolumen": 80, "ColorFondo": "#fff"}""");
        Assert.Equal((80, 0, "#fff"), (generales.AudioVolumen, generales.ImagenDeFondo, generales.ColorFondo));
    }

    [Fact]
    public void A_text_that_is_not_a_pack_is_refused()
    {
        Assert.ThrowsAny<JsonException>(() => MAPackParametrosFactory.ConstruirPackParametros(ZPMision.ZPMision1, ZPActividad.ZPA1, """{"CartillaFonetica": "dos"}"""));
        // "null" is valid JSON, so this case needs a refusal of its own; otherwise the caller
        // would receive a null pack.
        Assert.ThrowsAny<JsonException>(() => MAPackParametrosFactory.ConstruirPackParametros(ZPMision.ZPMision2, ZPActividad.ZPA1, "null"));
    }
}
