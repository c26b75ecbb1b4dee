using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Hear and pick (mini-game 1 of missions 3, 5 and 6): the main box hides its word and says it
/// (mission 3 spells it) when tapped; the child picks its written form among three. It pays and
/// charges the map's amounts, and lights the box chosen and the main box.
/// </summary>
public abstract class MiniJuegoEscuchar(IdSonido voz, bool deletrear = false) : MiniJuegoElegirPalabra(voz)
{
    protected override bool UsaMontosDelMapa => true;

    protected override void LlenarOpciones()
    {
        Tablero.Llenar(palabraRespuesta!, palabrasOpciones, null);
        Tablero.MostrarContenido(texto: false, figura: false);
        Tablero.Principal.Node.Scale = Vector2.One;
    }

    protected override IEnumerable<Wait> AntesDePremiar()
    {
        yield return Wait.Seconds(0.5);
        Tablero.MostrarContenido(texto: false, figura: false);
    }

    protected override void DecirPalabra(UPalabra palabra)
    {
        if (deletrear)
            palabra.ReproducirLetras(this);
        else
            palabra.ReproducirPalabra(this);
    }

    protected override void AlElegir(int indice, bool acierto)
    {
        Tablero.Opciones[indice].Resaltar(true);
        Tablero.Principal.Resaltar(true);
    }
}
