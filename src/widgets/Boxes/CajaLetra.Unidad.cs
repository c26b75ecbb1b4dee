/*
 * Shows a unit in the box as text or as a picture loaded by key. The UnidadEscritura setter
 * chooses by the unit's runtime type and by whether Texto() finds a label. Letters go through
 * EstablecerImagen, words and sentences without a label build a key from their first mission, and
 * both paths end in Cargar, whose callback sets the image later.
 */
using Nuvaro.Content;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Widgets.Boxes;

public sealed partial class CajaLetra
{
    int cargaActual;

    /// <summary>Any unit, shown by its exact kind: a letter as its picture, others as text, or as their picture in a box without text.</summary>
    public UnidadEscritura? UnidadEscritura
    {
        get => uEscritura;
        set
        {
            uEscritura = value;
            // Null is stored, but the text and picture already on show stay.
            if (value is null)
                return;
            var texto = Texto();
            var tipo = value.GetType();
            if (value is ULetra letra && tipo == typeof(ULetra))
            {
                uLetra = letra;
                EstablecerImagen();
                if (texto is not null)
                    texto.Node.Active = false;
                return;
            }
            if (texto is not null)
            {
                texto.Text = value.Escritura;
                return;
            }
            // Exact types again: any other kind in a box without text loads nothing.
            if (tipo == typeof(UPalabra) || tipo == typeof(USustantivo))
                Cargar(CarpetaDePalabra(PrimeraMision(value)) + value.NombreFuente);
            else if (tipo == typeof(UOracion))
                Cargar((PrimeraMision(value) == Misiones.Mision7 ? "Media/Figuras/FigurasM7/Oraciones/" : "") + value.NombreFuente);
        }
    }

    /// <summary>Loads the picture of <see cref="ULetra"/> in the way <see cref="TipoDeCajaLetra"/> says.</summary>
    public void EstablecerImagen()
    {
        if (uLetra is null)
            return;
        var n = uLetra.NombreFuente.ToLowerInvariant();
        // With the standard folders, "A" gives "Media/Letras/LetrasSinImagen/_a" for LetraSola and
        // "Media/Letras/LetrasSoloImagen/a_fig" for SoloImagen.
        var key = TipoDeCajaLetra switch
        {
            CajaLetraTipo.LetraSola => Carpetas.direccionSinImagen + "_" + n,
            CajaLetraTipo.LetraEImagen => Carpetas.direccionConImagen + n,
            CajaLetraTipo.SoloImagen => Carpetas.direccionSoloImagen + n + "_fig",
            _ => null,
        };
        if (key is not null)
            Cargar(key);
    }

    /// <summary>
    /// A null or empty Mision gives null, which adds no folder, so the key is NombreFuente alone.
    /// </summary>
    static Misiones? PrimeraMision(UnidadEscritura unidad) => unidad.Mision is [var primera, ..] ? primera : null;

    static string CarpetaDePalabra(Misiones? mision) => mision switch
    {
        Misiones.Mision3 => "Media/Figuras/FigurasM3/",
        Misiones.Mision5 => "Media/Figuras/FigurasM5/",
        Misiones.Mision6 => "Media/Figuras/FigurasM6/",
        _ => "",
    };

    void Cargar(string key)
    {
        // Loads may end in any order: only the one asked for last may show.
        var esta = ++cargaActual;
        if (Imagen() is not { } imagen)
            return;
        // The "Figura" child may start hidden, so it is activated here, before the picture
        // arrives.
        imagen.Node.Active = true;
        Game.Single<LoadResourceManager>().AddressableSprite(key, picture =>
        {
            // The box may be destroyed while the load runs; a null picture leaves the former image
            // in place.
            if (esta != cargaActual || picture is null || Node is null || Node.IsDestroyed)
                return;
            imagen.Image = picture;
        });
    }
}
