using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Read and pick the picture (mini-game 4 of missions 3, 5 and 6): the written word above three
/// picture cards lying face up; a tap on a card chooses it, with no word said before, and lights
/// it and the word.
/// </summary>
public abstract class MiniJuegoElegirFigura(IdSonido voz) : MiniJuegoCartas(voz)
{
    protected override bool ConDobleToque => false;

    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) =>
        [TableroCartasVista.VentanaPalabra(theme), TableroCartasVista.Crear(theme, Tres with { BocaAbajo = false, CuantosClicksVoltear = 0 })];

    protected override void OnEnable() => Cartas.Tocada += OnClickCajaLetra;

    protected override void OnDisable() => Cartas.Tocada -= OnClickCajaLetra;

    void OnClickCajaLetra(int indice)
    {
        if (!ElegirCarta(indice))
            return;
        Cartas.Cajas[indice].Resaltar(true);
        CajaPrincipal.Resaltar(true);
    }
}
