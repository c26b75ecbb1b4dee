using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2, game 4: build the named syllable from four letters.</summary>
public sealed class ATutorM2J4(ContextoTutor contexto, Alumno alumno) : ATutorM2Aprender(contexto, alumno), ITutorM2
{
    /// <summary>Game 4 builds; it has no choice rounds.</summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego() => (null, null);

    public override (USilaba? Respuesta, ULetra[]? Letras) GenerarDatosMiniJuegoSilabaLetras()
    {
        var respuesta = SiguienteRespuesta();
        return (respuesta, LetrasPara(respuesta));
    }
}
