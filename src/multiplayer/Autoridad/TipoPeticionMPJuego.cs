namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>What a device asks the authority; the values travel on the wire.</summary>
public enum TipoPeticionMPJuego
{
    Ninguno = 0,
    PeticionEmpiezaDrag = 1,
    PeticionDropNinguno = 2,
    PeticionDrop = 3,
    PeticionDatosIniciales = 4,
    PeticionOpcionesIniciales = 5,
    PeticionOpcionesReinicio = 6,
}
