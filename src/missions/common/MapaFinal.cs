using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Scene;
using SkiaSharp;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The board of a final map: a road that winds across the screen through its steps, "Paso0" to
/// "Paso" + (n - 1), each a stop of the theme with a tick that shows once it is won.
/// </summary>
public static class MapaFinal
{
    public const string PrefijoPaso = "Paso";
    public const string NombreGanado = "Ganado";

    // The first generation's road is the colour of parchment, and its final maps are drawn on parchment:
    // there the road takes the map's ink brown so the child can see where the steps lead.
    static readonly SKColor CaminoSobrePergamino = SKColor.Parse("A56953");

    public static string NombrePaso(int indice) => PrefijoPaso + indice.ToString(CultureInfo.InvariantCulture);

    // The first generation's maps are drawn on a parchment 1040 canvas points wide at its foot, and every
    // stop stays on it; the second generation's open sky gives the stops more room.
    const float AnchoSobrePergamino = 860, AnchoAbierto = 1040;

    /// <summary>Canvas points of <paramref name="pasos"/> steps in two rows that alternate, left to right, over <paramref name="ancho"/> points.</summary>
    public static Vector2[] Puntos(int pasos, float ancho = AnchoAbierto)
    {
        var puntos = new Vector2[pasos];
        for (var i = 0; i < pasos; i++)
        {
            var x = pasos == 1 ? 0 : -ancho / 2 + ancho * i / (pasos - 1);
            puntos[i] = new(x, i % 2 == 0 ? -150 : 40);
        }
        return puntos;
    }

    /// <param name="claveFigura">The picture every stop shows (the treasure, the planet).</param>
    public static Node Crear(Theme theme, int pasos, string claveFigura) =>
        Crear(theme, Puntos(pasos, theme.NuvaroV2 ? AnchoAbierto : AnchoSobrePergamino), claveFigura);

    /// <summary>A map whose steps stand at the given canvas points, in the order of play.</summary>
    public static Node Crear(Theme theme, IReadOnlyList<Vector2> puntos, string claveFigura)
    {
        var pasos = puntos.Count;
        var camino = theme.Trail(puntos, theme.NuvaroV2 ? null : CaminoSobrePergamino);
        var mapa = new Node("Mapa") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { camino } };
        for (var i = 0; i < pasos; i++)
        {
            var paso = theme.TrailStop(NombrePaso(i), StopState.Current, claveFigura, (i + 1).ToString(CultureInfo.InvariantCulture));
            paso.Position = puntos[i];
            paso.Add(new Node(NombreGanado)
            {
                Size = new(64, 64),
                Position = new(46, 46),
                Active = false,
                Components = { new RoundButtonLook(Palette.Green, Symbol.Tick) },
            });
            mapa.Add(paso);
        }
        return mapa;
    }
}
