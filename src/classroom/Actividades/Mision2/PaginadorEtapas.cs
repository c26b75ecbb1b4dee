using System.Globalization;
using Nuvaro.Classroom.Barra;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>
/// The stage tables' own previous and next buttons, with the stage shown between them, so that
/// the teacher sees that the tables page and which stage is up. The scroller hides the previous
/// button on the first stage and the next one on the last.
/// </summary>
public static class PaginadorEtapas
{
    const float Lado = 52, AnchoEtiqueta = 200;

    public static Node Crear(Theme tema, ScrollObjsDinamico scroll, int etapas)
    {
        var acento = tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue;
        var anterior = Flecha("EtapaAnterior", IconoMultimedia.Anterior, acento, -(AnchoEtiqueta + Lado) / 2, scroll.PreviousScreen);
        var siguiente = Flecha("EtapaSiguiente", IconoMultimedia.Siguiente, acento, (AnchoEtiqueta + Lado) / 2, scroll.NextScreen);
        var etiqueta = new Label(Texto(0, etapas)) { FontSize = 28, Color = tema.Palette.Title, Wrap = false, AutoFit = true, MinFontSize = 18 };
        scroll.PrevButton = anterior;
        scroll.NextButton = siguiente;
        scroll.OnChange += () => etiqueta.Text = Texto(scroll.CurrentPage, etapas);
        return new Node("PaginadorEtapas")
        {
            Size = new(AnchoEtiqueta + 2 * Lado + 8, Lado),
            Children = { anterior, new Node("Etapa") { Size = new(AnchoEtiqueta, Lado), HitTarget = false, Components = { etiqueta } }, siguiente },
        };
    }

    static string Texto(int pagina, int etapas) =>
        "Etapa " + (pagina + 1).ToString(CultureInfo.InvariantCulture) + " de " + etapas.ToString(CultureInfo.InvariantCulture);

    static Node Flecha(string nombre, IconoMultimedia icono, SkiaSharp.SKColor color, float x, Action pasar)
    {
        var boton = new BotonMultimedia { buttonIcon = icono, buttonIconPresionado = icono, Color = color };
        boton.OnClick += _ => pasar();
        return new Node(nombre) { Size = new(Lado, Lado), Position = new(x + Math.Sign(x) * 6, 0), Components = { boton } };
    }
}
