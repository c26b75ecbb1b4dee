using Nuvaro.Content;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mission 4, game 5: a word built from its syllables, the word's first two and a distractor for each on the tiles.</summary>
public sealed class M4Juego5Controlador() : JuegoComponerM4(Juegos.Juego5)
{
    public UPalabra palabraPrincipal { get; private set; } = null!;

    protected override UnidadEscritura Respuesta => palabraPrincipal;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M4J5_Presentacion;

    protected override (UnidadEscritura Respuesta, USilaba[] Opciones) DatosRonda()
    {
        var (palabra, silabas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        palabraPrincipal = palabra!;
        return (palabraPrincipal, silabas!);
    }
}
