/*
 * Reads a preload from the outside, through the keys it looks up. The constructor installs a sound
 * catalogue over Pedidos, which adds each key to the shared list pedidos and finds nothing, so no
 * audio is needed. A test asks LoadSoundsManager for units or a whole mission, steps the game once
 * so that the requests go out, and then compares the list, whose order is the order of the
 * requests.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Content.Tests.Reproduccion;

/// <summary>Which clips a mission's preload asks the store for, and in what order; no clip is there, so each load fails.</summary>
public sealed class PrecargaMisionTests : IDisposable
{
    private readonly HeadlessGame juego = new(new SceneCatalog());
    private readonly List<string> pedidos = [];
    private readonly RepositorioUA repositorio = new();
    private readonly LoadSoundsManager cargador;

    public PrecargaMisionTests()
    {
        CatalogoSonidos.Crear(_ => false).Instalar(juego.Game, new Pedidos(pedidos), audioDevice: false);
        cargador = juego.Game.Single<LoadSoundsManager>();
    }

    [Fact]
    public void The_letter_and_the_syllable_GU_are_kept_under_keys_of_their_own()
    {
        cargador.IniciarPrecarga(6);
        cargador.CargarUnidadE(repositorio.DiccionarioULetras[Letra.GU]);
        cargador.CargarUSilaba(repositorio.DiccionarioUSilabas[Silaba.GU]);
        juego.Step();

        // Letter and syllable share the name GU, so the prefixes LET_ and SIL_ are what keeps the
        // two clips apart.
        Assert.Equal(["LET_GU", "SIL_GU"], pedidos.Take(2));
    }

    [Fact]
    public void Mission_4_asks_for_all_its_syllables_before_its_words()
    {
        Precargar(Misiones.Mision4);

        var primeraPalabra = pedidos.FindIndex(p => p.StartsWith("PAL_", StringComparison.Ordinal));
        var silabas = repositorio.RepositorioUAM4.SilabasPorEtapas.Values.SelectMany(s => s).Select(s => s.NombreSonido!);
        // The lower bound catches a syllable never asked for, since IndexOf then gives -1. If no
        // word was asked for, primeraPalabra is -1 and the range is empty, so the check fails too.
        Assert.All(silabas, s => Assert.InRange(pedidos.IndexOf(s), 0, primeraPalabra - 1));
        Assert.Contains("SIL_PON", pedidos);
        Assert.Contains("SIL_N", pedidos);
    }

    [Fact]
    public void Mission_7_asks_for_its_words_sentences_and_extra_cues_but_no_syllables()
    {
        Precargar(Misiones.Mision7);

        Assert.DoesNotContain(pedidos, p => p.StartsWith("SIL_", StringComparison.Ordinal));
        Assert.Contains("ORA_LA_CASA_ES_ROJA", pedidos);
        Assert.Contains("PAL_ROJA", pedidos);
        // The extra cues come last and in their own order; the comparison also fixes their number
        // at 12.
        Assert.Equal(LoadSoundsManager.SonidosExtraM7, pedidos.TakeLast(12));
    }

    [Theory]
    [InlineData(Misiones.Mision1, "LET_O", 31)]
    [InlineData(Misiones.Mision3, "PAL_MAMA1", 0)]
    [InlineData(Misiones.Ninguno, null, 0)]
    public void A_mission_asks_for_its_units_voices_once_each(Misiones mision, string? primero, int cuantos)
    {
        Precargar(mision);

        // For Ninguno the expected key is null, which FirstOrDefault gives when nothing was asked
        // for.
        Assert.Equal(primero, pedidos.FirstOrDefault());
        Assert.Equal(pedidos.Count, pedidos.Distinct().Count());
        // A count of 0 in the data means that the number of requests is not checked, not that
        // there are none.
        if (cuantos > 0)
        {
            Assert.Equal(cuantos, pedidos.Count);
        }
    }

    private void Precargar(Misiones mision)
    {
        cargador.CargarMisionNuevo(mision, repositorio);
        juego.Step();
    }

    public void Dispose() => juego.Dispose();

    private sealed class Pedidos(List<string> pedidos) : IAssetFiles
    {
        public AssetFile? Find(string key)
        {
            pedidos.Add(key);
            return null;
        }
    }
}
