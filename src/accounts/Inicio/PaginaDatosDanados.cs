using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The damaged data page: what was found at start (a damaged file, or a missing one), where the file was kept, what came back and what to do.</summary>
public static class PaginaDatosDanados
{
    public static Node Crear()
    {
        var texto = new Label { FontSize = 28, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 16, Align = TextAlign.Start };
        var continuar = Formulario.Boton("BotonContinuar", "Continuar", Palette.Green, 360);
        var titulo = Formulario.Texto("Titulo", "Los datos de este equipo estaban dañados", 40, ancho: 900, alto: 64);
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(980, 560),
            titulo,
            new Node("TextMensaje") { Size = new(900, 330), Components = { texto } },
            continuar);
        tarjeta.Position = new(0, -20);
        return Formulario.Pagina(
            NombresEscena.PageDatosDanados,
            new PanelDatosDanadosControlador { Titulo = titulo.Require<TextoLocalizado>(), TextMensaje = texto, BotonContinuar = continuar.Require<Button>() },
            tarjeta).FueraDelHistorial();
    }
}
