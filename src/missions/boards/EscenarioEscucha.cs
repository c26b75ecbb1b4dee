using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Tweens;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Where a unit is only heard: in the first generation a cloud that hides its written form
/// (tapped, it speaks; its text is clear until revealed); in the second a space sphere that
/// speaks, bursts, and gives way to a box that shows the written form.
/// </summary>
public static class EscenarioEscucha
{
    public const string NombreNube = "Nube", NombreEsfera = "EsferaEspacial", NombreVentanaCaja = "VentanaCajaPrincipal", NombreCaja = "CajaPrincipal";

    /// <summary>The sphere's burst, beside the sphere rather than in it: the sphere leaves as it bursts.</summary>
    public const string NombreExplosion = "ExplosionEsfera";

    /// <summary>A rain-grey cloud, so that its white text reads once revealed.</summary>
    static readonly SKColor Nublado = new(0x8F, 0xA3, 0xC8);

    public static IEnumerable<Node> Crear(Theme theme, Vector2 posicion)
    {
        if (!theme.NuvaroV2)
        {
            yield return Nube(posicion);
            yield break;
        }
        yield return Esfera(posicion);
        yield return new Node(NombreExplosion)
        {
            Position = posicion,
            HitTarget = false,
            Components = { new Particles { Burst = 60, Lifetime = 0.9f, Speed = 420, StartSize = 20, Colours = [theme.Palette.Highlight, SKColors.White] } },
        };
        var caja = theme.CajaLetra(NombreCaja, new(260, 190), new CajaLetra { DeshabilitarClick = true });
        yield return new Node(NombreVentanaCaja)
        {
            Size = caja.Size,
            Position = posicion,
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { caja },
        };
    }

    static Node Nube(Vector2 posicion) => new(NombreNube)
    {
        Size = new(420, 300),
        Position = posicion,
        Tint = Nublado,
        Components = { new Picture(), new KeyedPicture("Peliculas/nube"), new Button { PressedScale = 0.95f }, ScaleTween.Pulse(0.05f, 1.4f) },
        Children =
        {
            Altavoz(new(0, -98)),
            new Node("Texto")
            {
                Anchor = Anchor.Fill,
                Size = new(-120, -120),
                Position = new(0, 18),
                HitTarget = false,
                Components = { new Label("") { FontSize = Theme.LetterSize, Color = SKColors.White.WithAlpha(0), AutoFit = true, MinFontSize = Theme.LetterSize / 3 } },
            },
        },
    };

    static Node Esfera(Vector2 posicion) => new(NombreEsfera)
    {
        Size = new(260, 260),
        Position = posicion,
        Components = { new Picture(), new KeyedPicture("Peliculas/planeta"), new Button { PressedScale = 0.95f }, ScaleTween.Pulse(0.05f, 1.4f) },
        Children = { Altavoz(new(60, -58)) },
    };

    // The blue speaker on the cloud or the sphere says "touch to hear", and tells the sphere from
    // the planets of the backdrop; the piece itself takes the tap.
    static Node Altavoz(Vector2 posicion) => new("Altavoz")
    {
        Size = new(84, 88),
        Position = posicion,
        HitTarget = false,
        Components = { new RoundButtonLook(Palette.Blue, Symbol.Speaker) { Depth = 4 } },
    };

    /// <summary>The pieces of a built stage; those of the other generation are null.</summary>
    public static Piezas En(Node raiz)
    {
        var nube = raiz.Find(NombreNube);
        var esfera = raiz.Find(NombreEsfera);
        return new(
            nube?.Require<Button>(),
            nube?.GetInChildren<Label>(),
            esfera?.Require<Button>(),
            raiz.Find(NombreExplosion)?.Require<Particles>(),
            raiz.Find(NombreVentanaCaja)?.Require<Ventana>(),
            raiz.Find(NombreCaja)?.Require<CajaLetra>());
    }

    public sealed record Piezas(Button? Nube, Label? TextoNube, Button? EsferaEspacial, Particles? ExplosionEsfera, Ventana? VentanaCajaPrincipal, CajaLetra? CajaPrincipal)
    {
        /// <summary>What the child taps to hear the unit: the sphere in the second generation, else the cloud.</summary>
        public Button Escucha(bool nuvaroV2) => (nuvaroV2 ? EsferaEspacial : Nube) ?? EsferaEspacial ?? Nube!;
    }
}
