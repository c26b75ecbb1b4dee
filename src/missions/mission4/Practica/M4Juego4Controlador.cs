/*
 * Supplies the syllable round of the composing game: DatosRonda draws a syllable and its options
 * from the tutor, and Escuchar voices it and then uncovers the tiles. Both the listening routine
 * and VozDeAcierto wait on the syllable's own playing state.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mission 4, game 4: a syllable built from its two sub-syllables.</summary>
public sealed class M4Juego4Controlador() : JuegoComponerM4(Juegos.Juego4)
{
    public USilaba silabaPrincipal { get; private set; } = null!;

    protected override UnidadEscritura Respuesta => silabaPrincipal;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M4J4_Presentacion;

    protected override bool PorSubSilabas => true;

    protected override (UnidadEscritura Respuesta, USilaba[] Opciones) DatosRonda()
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuego();
        // Stored before returning because Respuesta and the voice routines read it.
        silabaPrincipal = silaba!;
        return (silabaPrincipal, opciones!);
    }

    /// <summary>Says the syllable and uncovers the tiles once it has been said; nothing while it sounds.</summary>
    protected override void Escuchar()
    {
        if (silabaPrincipal.EstaReproduciendoSonido)
            return;
        // The routine is started under its own name so that one still pending from an earlier tap
        // is stopped first; otherwise both could reach Destapar.
        StopRoutine(nameof(corutinaClickReproducir));
        StartRoutine(corutinaClickReproducir(), nameof(corutinaClickReproducir));
    }

    protected override IEnumerable<Wait> VozDeAcierto()
    {
        silabaPrincipal.ReproducirSilaba(this);
        yield return Wait.While(() => silabaPrincipal.EstaReproduciendoSonido);
    }

    IEnumerable<Wait> corutinaClickReproducir()
    {
        PararSonidos();
        silabaPrincipal.ReproducirSilaba(this);
        yield return Wait.While(() => silabaPrincipal.EstaReproduciendoSonido);
        Tablero.Destapar();
    }
}
