using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Widgets.Memory;

/// <summary>The face of a memory card: its column, its index and its word or picture.</summary>
public sealed class CartaMemoria : Component
{
    int cargaActual;

    public LadoUbicacion lado { get; private set; }

    public int indice { get; private set; }

    public Label? texto { get; private set; }

    public Picture? imagen { get; private set; }

    /// <summary>The font size that fitting chose for the last text.</summary>
    public float textoAutoSize { get; private set; }

    protected override void OnCreate()
    {
        texto = Node.GetInChildren<Label>();
        imagen = Node.Descendants().Skip(1).Select(n => n.Get<Picture>()).FirstOrDefault(p => p is not null);
        if (texto is not null)
            texto.Node.Active = false;
    }

    /// <summary>Fills the face; a missing text or key leaves that part as it was.</summary>
    public void EstablecerValores(string? pTexto, string? pRutaImagen, int Indice, LadoUbicacion Lado)
    {
        lado = Lado;
        if (!string.IsNullOrEmpty(pTexto) && texto is not null)
        {
            texto.Text = pTexto;
            texto.Node.Active = true;
            textoAutoSize = MedirAutoSize(texto.FontSize);
        }
        if (!string.IsNullOrEmpty(pRutaImagen) && imagen is { } destino)
        {
            var esta = ++cargaActual;
            Game.Single<LoadResourceManager>().AddressableSpriteFigura(pRutaImagen, picture =>
            {
                if (esta == cargaActual && picture is not null)
                    destino.Image = picture;
            });
        }
        indice = Indice;
    }

    public int DevolverIndice() => indice;

    /// <summary>The size the text would take to fit its box, starting from <paramref name="desde"/>.</summary>
    public float MedirAutoSize(float desde)
    {
        if (texto is null)
            return desde;
        var antes = texto.FontSize;
        texto.FontSize = desde;
        var cabe = texto.FittedFontSize;
        texto.FontSize = antes;
        return cabe;
    }
}
