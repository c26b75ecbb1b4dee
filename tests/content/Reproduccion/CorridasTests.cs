/*
 * Plays units in a headless game and compares what is heard with an expected text. A case gives
 * its unit clips through ConVoces, starts a run with Iniciar, and lets Escuchar step frames until
 * the unit stops playing. Clips start on a later frame than the call that asks for them, so no
 * test expects sound before the first Step. The scenario belongs to one test case and is disposed
 * after it.
 */
using static Nuvaro.Content.UEReproduccionSonidoSettings;
using static Nuvaro.Content.UEReproduccionSonidoSettings.TipoReproduccionSetting;

namespace Nuvaro.Content.Tests.Reproduccion;

/// <summary>What a child hears from each kind of run: the clips in order and the pauses, every clip 0.3 s long.</summary>
public sealed class CorridasTests : IDisposable
{
    private readonly EscenarioReproduccion escenario = new();

    /// <summary>
    /// Columns are the unit (kind letter, blank, member name), the run that Iniciar knows by that
    /// name, and what is heard. A pause after a clip lasts the clip plus one second, so the 0.3 s
    /// PAL_MESA gives (1.3 s). For the parts of CIN, the part CI is spelled before it sounds, while
    /// N gives just SIL_N.
    /// </summary>
    public static TheoryData<string, string, string> Corridas => new()
    {
        { "P MESA", "palabra", "PAL_MESA" },
        { "P MESA", "silabas", "SIL_ME SIL_SA" },
        { "P MESA", "letras", "LET_M LET_E LET_S LET_A" },
        { "P MESA", "palabra y pausa", "PAL_MESA (1.3 s)" },
        { "P GUERRA", "letras", "LET_RR LET_A" },
        { "S A", "silaba", "SIL_A" },
        { "S A", "letras", "LET_A" },
        { "S MA", "letras y silaba", "LET_M LET_A SIL_MA" },
        { "S MA", "unidad", "SIL_MA" },
        { "S CIN", "partes", "LET_C4 LET_I SIL_CI SIL_N SIL_CIN" },
        { "S CIN", "letras", "LET_C4 LET_I LET_N" },
        // The spelling takes three clips and a frame after each; the silence lasts that long and a second more.
        { "S BLA", "deletreo y pausa", "LET_B LET_L LET_A (2.0 s) SIL_BLA" },
        { "S BLA", "deletreo", "LET_B LET_L LET_A SIL_BLA" },
        { "O LA_CASA_ES_ROJA", "oracion", "ORA_LA_CASA_ES_ROJA" },
        { "O LA_CASA_ES_ROJA", "palabras", "PAL_LA PAL_CASA PAL_ES PAL_ROJA" },
    };

    [Theory]
    [MemberData(nameof(Corridas))]
    public void A_run_plays_its_kinds_in_order(string clave, string como, string oido)
    {
        var unidad = Unidad(clave);
        // Clips have to be in place before the run starts, since this scenario has no files to
        // load them from.
        escenario.ConVoces(unidad);

        Iniciar(unidad, como);

        // The unit must count as playing before any sound is out: Escuchar loops while this holds
        // and would otherwise return an empty text at once.
        Assert.True(unidad.EstaReproduciendoSonido);
        Assert.Equal("", escenario.Sonando());
        Assert.Equal(oido, escenario.Escuchar(unidad));
    }

    [Fact]
    public void The_clip_starts_on_the_next_frame_so_a_game_may_first_stop_every_sound()
    {
        var mesa = (UPalabra)Unidad("P MESA");
        escenario.ConVoces(mesa);

        mesa.ReproducirPalabra(escenario.Anfitrion);
        // Falls between the request and the first frame. If the clip started inside the call, this
        // would silence it and the check below would fail.
        escenario.Sonidos.StopAll();
        escenario.Juego.Step();

        Assert.Equal("PAL_MESA", escenario.Sonando());
    }

    [Fact]
    public void Silent_sub_units_cost_no_frames()
    {
        var oracion = (UOracion)Unidad("O LA_CASA_ES_ROJA");
        escenario.ConVoces(oracion, segundos: 0.5);

        oracion.ReproducirOracion(escenario.Anfitrion);
        // A single frame has to be enough. If each silent word, syllable or letter waited for a
        // frame, the sentence would start late.
        escenario.Juego.Step();

        Assert.Equal("ORA_LA_CASA_ES_ROJA", escenario.Sonando());
        Assert.All(oracion.UPalabras, p => Assert.False(p.EstaReproduciendoSonido));
    }

    private UnidadEscritura Unidad(string clave)
    {
        // Skips the kind letter and the blank after it: "P MESA" gives MESA.
        var nombre = clave[2..];
        var repositorio = escenario.Repositorio;
        // Any first letter other than P or S is taken as a sentence; a wrong name then throws in
        // Enum.Parse.
        return clave[0] switch
        {
            'P' => repositorio.DiccionarioUPalabras[Enum.Parse<Palabra>(nombre)],
            'S' => repositorio.DiccionarioUSilabas[Enum.Parse<Silaba>(nombre)],
            _ => repositorio.DiccionarioUOraciones[Enum.Parse<Oracion>(nombre)],
        };
    }

    /// <summary>
    /// Translates the run name of a table row into a call. The casts expect the row to pair a run
    /// with the right kind of unit, so "silabas" on a syllable throws. Names with a method of their
    /// own use it; the others build their settings with Ajustes.
    /// </summary>
    private void Iniciar(UnidadEscritura unidad, string como)
    {
        var anfitrion = escenario.Anfitrion;
        switch (como)
        {
            case "palabra": ((UPalabra)unidad).ReproducirPalabra(anfitrion); break;
            case "silabas": ((UPalabra)unidad).ReproducirSilabas(anfitrion); break;
            case "letras": unidad.ReproducirLetras(anfitrion); break;
            case "silaba": ((USilaba)unidad).ReproducirSilaba(anfitrion); break;
            case "letras y silaba": ((USilaba)unidad).ReproducirLetrasYSilaba(anfitrion); break;
            case "unidad": unidad.ReproducirUnidadE(anfitrion); break;
            case "oracion": ((UOracion)unidad).ReproducirOracion(anfitrion); break;
            case "palabras": ((UOracion)unidad).ReproducirPalabras(anfitrion); break;
            case "palabra y pausa": unidad.ReproducirSonido(anfitrion, Ajustes(palabra: ReproducirYPausar)); break;
            case "partes": unidad.ReproducirSonido(anfitrion, Ajustes(letra: Reproducir, subSilaba: Reproducir, silaba: Reproducir)); break;
            // The pause belongs to the spelling, so the silence falls between LET_A and SIL_BLA.
            case "deletreo y pausa": unidad.ReproducirSonido(anfitrion, Ajustes(trabada: ReproducirYPausar, silaba: Reproducir)); break;
            case "deletreo": unidad.ReproducirSonido(anfitrion, Ajustes(trabada: Reproducir, silaba: Reproducir)); break;
            // A mistyped run name in the table fails here instead of passing as a silent run.
            default: throw new ArgumentOutOfRangeException(nameof(como));
        }
    }

    /// <summary>
    /// Whatever is not named stays silent, so a call shows just the kinds it plays. The last three
    /// settings are fixed to NoReproducir, and the arguments are positional, so they must keep the
    /// constructor's order.
    /// </summary>
    internal static UEReproduccionSonidoSettings Ajustes(
        TipoReproduccionSetting letra = NoReproducir,
        TipoReproduccionSetting subSilaba = NoReproducir,
        TipoReproduccionSetting silaba = NoReproducir,
        TipoReproduccionSetting trabada = NoReproducir,
        TipoReproduccionSetting palabra = NoReproducir) =>
        new(letra, subSilaba, silaba, trabada, palabra, NoReproducir, NoReproducir, NoReproducir);

    /// <summary>
    /// xUnit calls this after each test case, which closes the headless game started for it.
    /// </summary>
    public void Dispose() => escenario.Dispose();
}
