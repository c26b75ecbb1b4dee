using System.Numerics;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;

namespace Nuvaro.Widgets.Score;

/// <summary>
/// One pooled coin of the score box: it bursts out, then flies onto the coin icon, and tells its
/// controller when it lands. Its flight runs on the coin itself, under the coin layer, so a
/// window that closes meanwhile does not stop it.
/// </summary>
public sealed class RecolectorAnimacion : Component
{
    Node? destino;
    RecolectorController? controlador;
    PLAY_SOUND_MODE modoSonido;
    EXPANSION_MODE modoExpansion;

    public CoinFlight Vuelo { get; init; } = new();

    public bool AnimationRunning { get; private set; }

    /// <summary>The default coin: the framework's drawn coin, 44 units wide.</summary>
    public static Node Moneda() => new("Moneda")
    {
        Size = new(44, 44),
        Components = { new CoinPicture(), new RecolectorAnimacion() },
    };

    /// <summary>What shows the coin: the first other component on its node.</summary>
    Component? Imagen => Node.Components.FirstOrDefault(c => c != this);

    public void Initialize(
        Node destination, Node parent, Vector2 localPosition, Vector2 localScale,
        PLAY_SOUND_MODE playSoundMode, EXPANSION_MODE expansionMode, RecolectorController collectingEffectController)
    {
        destino = destination;
        Node.SetParent(parent);
        Node.Position = localPosition;
        Node.Scale = localScale;
        controlador = collectingEffectController;
        modoSonido = playSoundMode;
        modoExpansion = expansionMode;
    }

    public void StartAnimation()
    {
        AnimationRunning = true;
        if (Imagen is { } imagen)
            imagen.Enabled = true;
        StartRoutine(CollectAnimation(), nameof(CollectAnimation));
    }

    // A coin hidden or destroyed mid-flight has stopped flying, so the pool may take it back.
    protected override void OnDisable() => AnimationRunning = false;

    IEnumerable<Wait> CollectAnimation()
    {
        if (modoSonido == PLAY_SOUND_MODE.Start_Beginning)
            controlador?.PlayCollectingSound();
        foreach (var paso in Vuelo.Fly(Node, destino!, modoExpansion, Game.Random))
            yield return paso;
        if (modoSonido == PLAY_SOUND_MODE.End_The_Collect)
            controlador?.PlayCollectingSound();
        AnimationRunning = false;
        if (Imagen is { } imagen)
            imagen.Enabled = false;
        controlador?.TerminoAnimacion(Node);
    }
}
