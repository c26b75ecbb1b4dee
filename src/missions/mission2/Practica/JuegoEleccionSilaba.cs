/*
 * Finds the main box, its window and the option cards by node name once, in OnCreate, so a board
 * without one of them fails at creation and not in mid-round.
 */
using Nuvaro.Content;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>Games 1 to 3, where the child finds the syllable of the main box among five cards.</summary>
public abstract class JuegoEleccionSilaba(Juegos juego) : JuegoPracticaM2(juego)
{
    public CajaLetra cajaPrincipal { get; private set; } = null!;

    public Ventana ventanaCajaPrincipal { get; private set; } = null!;

    public Cartilla[] cartillaOpciones { get; private set; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        cajaPrincipal = Node.Find(M2Juego1Escena.NombreCajaPrincipal)!.Require<CajaLetra>();
        ventanaCajaPrincipal = Node.Find(M2Juego1Escena.NombreVentanaCaja)!.Require<Ventana>();
        // Position i holds the node "Carta" + i, so LlenarRonda puts option i on it.
        cartillaOpciones = [.. Enumerable.Range(0, M2Juego1Escena.Cartas).Select(i => Node.Find("Carta" + i)!.Require<Cartilla>())];
    }
}
