using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Cards;

/// <summary>
/// The states of a card's animator: a turn about the vertical axis in 0.4 s (the leaving side
/// to edge-on, then the arriving side to the front), each side shown or hidden in 0.3 s (the back
/// shown turns a face still in front away), and a gentle beat of the side in front until the
/// bool "parar" is set.
/// </summary>
public static class GiroCartilla
{
    public const float Vuelta = 0.4f, Aparicion = 0.3f, Latido = 1.1f;

    public static Animator Animador(Node cara, Node dorso)
    {
        var quieto = new AnimatorState("Quieto", 0.01f) { Pose = _ => cara.Scale = dorso.Scale = Vector2.One };
        return new Animator(
            quieto,
            new AnimatorState("Cara", Vuelta) { Pose = t => Vuelve(dorso, cara, t) },
            new AnimatorState("Dorso", Vuelta) { Pose = t => Vuelve(cara, dorso, t) },
            new AnimatorState("MostrarCara", Aparicion) { Pose = t => cara.RotationY = Cartilla.DeCanto * (1 - t) },
            new AnimatorState("OcultarCara", Aparicion) { Pose = t => cara.RotationY = Cartilla.DeCanto * t },
            new AnimatorState("MostrarDorso", Aparicion) { Pose = t => Aparece(dorso, cara, t) },
            new AnimatorState("OcultarDorso", Aparicion) { Pose = t => dorso.RotationY = Cartilla.DeCanto * t },
            Late("LateCara", cara),
            Late("LateDorso", dorso));
    }

    /// <summary>
    /// The back comes in while a face still in front turns away in the first half: the face lies
    /// over the back, so a card dealt back up again would otherwise go on showing its face.
    /// </summary>
    static void Aparece(Node dorso, Node cara, float t)
    {
        dorso.RotationY = Cartilla.DeCanto * (1 - t);
        cara.RotationY = Math.Max(cara.RotationY, Cartilla.DeCanto * Math.Min(1, 2 * t));
    }

    static void Vuelve(Node sale, Node llega, float t)
    {
        var mitad = Easing.Apply(Ease.InOutSine, Math.Min(1, t * 2));
        var segunda = Easing.Apply(Ease.InOutSine, Math.Max(0, t * 2 - 1));
        sale.RotationY = Cartilla.DeCanto * mitad;
        llega.RotationY = Cartilla.DeCanto * (1 - segunda);
        sale.Scale = llega.Scale = Vector2.One;
    }

    static AnimatorState Late(string name, Node lado) =>
        new AnimatorState(name, Latido, loop: true)
        {
            Pose = t => lado.Scale = new Vector2(1 + 0.05f * MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t)),
        }.To("Quieto", p => p.Bool("parar"));
}
