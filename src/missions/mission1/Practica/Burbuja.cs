using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// A letter hidden in a bubble (first generation) or a space sphere (second): the model box,
/// whose picture starts transparent, with its frame "Marco" behind it, the tappable bubble and
/// the sphere over it, and each one's burst. Used by the bubble games of practice and final.
/// </summary>
public sealed class Burbuja
{
    const string ClaveBurbuja = "Peliculas/burbuja", ClaveEsfera = "Peliculas/planeta";

    public Burbuja(Theme theme, Vector2 centro, float lado)
    {
        var marco = theme.Card("Marco", new(lado, lado));
        marco.Anchor = Anchor.Fill;
        marco.Size = Vector2.Zero;
        var figura = new Picture { Color = SKColors.White.WithAlpha(0) };
        CajaPrincipal = new CajaLetra { TipoDeCajaLetra = CajaLetraTipo.LetraSola };
        var caja = new Node("CajaPrincipal")
        {
            Size = new(lado, lado),
            Position = centro,
            Components = { CajaPrincipal },
            Children =
            {
                marco,
                new Node("Figura") { Anchor = Anchor.Fill, Size = new(-24, -28), Position = new(0, 4), Components = { figura } },
            },
        };
        BotonBurbuja = Tocable("Burbuja", ClaveBurbuja, centro, lado * 1.45f);
        BotonEsfera = Tocable("EsferaEspacial", ClaveEsfera, centro, lado * 1.45f);
        ExplosionPS = Estallido("ExplosionPS", centro, [SKColor.Parse("AEDDFF"), SKColors.White, SKColor.Parse("00A6ED")]);
        ExplosionEsfera = Estallido("ExplosionEsfera", centro, [SKColor.Parse("FCD53F"), SKColor.Parse("FF6DC6"), SKColor.Parse("8D65C5")]);
        Nodos = [caja, BotonBurbuja.Node, BotonEsfera.Node, ExplosionPS.Node, ExplosionEsfera.Node];
    }

    /// <summary>The model box, the bubble, the sphere and the bursts, in drawing order.</summary>
    public Node[] Nodos { get; }

    public CajaLetra CajaPrincipal { get; }

    public Button BotonBurbuja { get; }

    public Button BotonEsfera { get; }

    public Particles ExplosionPS { get; }

    public Particles ExplosionEsfera { get; }

    /// <summary>The frame behind the model box, which the second generation shows only while the letter is revealed.</summary>
    public Node Marco => CajaPrincipal.Node.Find("Marco")!;

    /// <summary>The model box's picture, faded in to reveal the letter.</summary>
    public Picture Figura => CajaPrincipal.Node.Find("Figura")!.Require<Picture>();

    public Picture FiguraBurbuja => BotonBurbuja.Node.Require<Picture>();

    /// <summary>The wobble of a tapped bubble; ends 0.5 s in, as its last squash starts.</summary>
    public IEnumerable<Engine.Routines.Wait> Agitar() => Common.Bamboleo.Agitar(BotonBurbuja.Node);

    static Button Tocable(string nombre, string clave, Vector2 centro, float lado)
    {
        var boton = new Button { PressedScale = 1 };
        _ = new Node(nombre)
        {
            Size = new(lado, lado),
            Position = centro,
            Components = { new Picture(), new KeyedPicture(clave), boton },
        };
        return boton;
    }

    static Particles Estallido(string nombre, Vector2 centro, IReadOnlyList<SKColor> colores)
    {
        var chispas = new Particles { Burst = 40, Lifetime = 1.2f, Speed = 380, StartSize = 18, Colours = colores, Gravity = new(0, -200) };
        _ = new Node(nombre) { Size = new(10, 10), Position = centro, Active = false, HitTarget = false, Components = { chispas } };
        return chispas;
    }
}
