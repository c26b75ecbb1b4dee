using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>The letter boxes and letter cards that mission 1's boards are laid out with.</summary>
public static class CartasDeLetra
{
    /// <summary>How a box shows its letter where a game does not say: with its picture in the first generation, alone in the second.</summary>
    public static CajaLetraTipo TipoPorDefecto(this Theme theme) => theme.NuvaroV2 ? CajaLetraTipo.LetraSola : CajaLetraTipo.LetraEImagen;

    /// <summary>A letter box that takes taps, on a card of the theme.</summary>
    public static Node CajaDeLetra(this Theme theme, string name, Vector2 size, CajaLetraTipo? tipo = null) =>
        theme.CajaLetra(name, size, new CajaLetra { DeshabilitarClick = false, animarResaltar = true, TipoDeCajaLetra = tipo ?? theme.TipoPorDefecto() });

    /// <summary>
    /// A flip card whose face is a letter box. With <paramref name="cajaTocable"/> the box takes the
    /// taps on the face itself (the mini-games choose by the box, not by the card).
    /// </summary>
    public static Node CartaDeLetra(this Theme theme, string name, Vector2 size, Cartilla cartilla, CajaLetraTipo? tipo = null, bool cajaTocable = false)
    {
        var caja = theme.CajaDeLetra("Caja", size, tipo);
        var carta = theme.Cartilla(name, size, cartilla, caja);
        if (cajaTocable)
            caja.HitTarget = true;
        return carta;
    }

    /// <summary>Shows every card back up, or hides the backs.</summary>
    public static void MostrarDorsos(this IEnumerable<Cartilla> cartas, bool mostrar)
    {
        foreach (var carta in cartas)
            carta.MostrarDorso(mostrar);
    }

    /// <summary>Shows every card face up, or hides the faces.</summary>
    public static void MostrarCaras(this IEnumerable<Cartilla> cartas, bool mostrar)
    {
        foreach (var carta in cartas)
            carta.MostrarCara(mostrar);
    }

    /// <summary>The letter box on the face of a card made by <see cref="CartaDeLetra"/>.</summary>
    public static CajaLetra Caja(this Cartilla cartilla) => cartilla.Cara.Find("Caja")!.Require<CajaLetra>();
}
