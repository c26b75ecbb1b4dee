using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Tweens;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>Game 4's board: the two halves with the speaker beside them, four letter cards below.</summary>
public static class M2Juego4Escena
{
    public const string NombreAltavoz = "BotonSonido";
    public const int Letras = 4;

    public static Node Crear(SceneContext contexto)
    {
        var controlador = new M2Juego4Controlador();
        return EscenaMision2.Practica(contexto, controlador, theme => Tablero(theme, controlador.ReproducirSonido));
    }

    /// <summary>The halves, the speaker and the letter cards, shared with the final map's building mini-games.</summary>
    public static IEnumerable<Node> Tablero(Theme theme, Action alTocarAltavoz)
    {
        yield return PiezasMision2.Blending(theme);
        var altavoz = theme.SpeakerButton(alTocarAltavoz);
        altavoz.Position = new(-300, 133);   // left of the halves: the score box takes the top right
        altavoz.Add(ScaleTween.Pulse());
        yield return altavoz;
        var cartas = Enumerable.Range(0, Letras)
            .Select(i => PiezasMision2.Carta(theme, "Carta" + i, new Cartilla { CuantosClicksVoltear = 0 }, cajaTocable: true,
                caja: new CajaLetra { DeshabilitarClick = false, animarResaltar = true }))
            .ToList();
        foreach (var carta in cartas)
            PiezasMision2.CajaDe(carta).Node.Add(new CajaDDConObjetivo { EsBlending = true, cajaTamanoDrag = new(130, 120) });
        foreach (var carta in Fila.Centrada(cartas, -250, 225))
            yield return carta;
    }
}
