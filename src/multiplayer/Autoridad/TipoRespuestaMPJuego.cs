namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>What the authority answers, to every device; the values travel on the wire.</summary>
public enum TipoRespuestaMPJuego
{
    Ninguno = 0,
    RespuestaEmpiezaDrag = 1,
    RespuestaDropNinguno = 2,
    RespuestaDropAcierto = 3,
    RespuestaDropAciertoTodo = 4,
    RespuestaDropFallo = 5,
    RespuestaDatosIniciales = 6,
    RespuestaOpcionesIniciales = 7,
    RespuestaUEPrincipalReinicio = 8,
    RespuestaInicializar = 9,
}
