using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// The letter box of mission 1's win message: the answer shows beside "¡Muy bien!", so the child
/// sees once more the letter just found.
/// </summary>
public static class DialogoGanaConLetra
{
    const float Lado = 170;
    const string Nombre = "CajaLetraGana";

    /// <summary>Puts the box on the right of the scene's win dialog, the line moved left to make room.</summary>
    public static Node Agregar(Node escena, Theme theme, CajaLetraTipo? tipo = null)
    {
        var tarjeta = escena.Find(DialogosJuego.ModalGana.Nombre)!.Find("Tarjeta")!;
        var texto = tarjeta.Find("Texto")!;
        texto.Size -= new Vector2(Lado + 30, 0);
        texto.Position -= new Vector2((Lado + 30) / 2, 0);
        var caja = theme.CajaLetra(Nombre, new(Lado, Lado), new CajaLetra { TipoDeCajaLetra = tipo ?? theme.TipoPorDefecto() });
        caja.Position = new(DialogoVista.Ancho / 2 - Lado / 2 - 40, texto.Position.Y);
        tarjeta.Add(caja);
        return escena;
    }

    /// <summary>The win box of the scene, when it has one.</summary>
    public static CajaLetra? En(Node escena) => escena.Find(Nombre)?.Get<CajaLetra>();
}
