/*
 * Carries mission 1's choices as plain integers, which MAPackParametrosFactory fills from JSON by
 * property name; the nested enums name the values.
 */
namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of mission 1's letters; each value is its option's index in its group.</summary>
public sealed class M1A1PackParametros : IMAPackParametros
{
    public enum CartillaFoneticaOpcion { Ocultado = 0, MostradoConImagen = 1, MostradoConLetra = 2 }

    public enum TarjetaFoneticaOpcion { Ocultado = 0, MostradoConImagen = 1, MostradoConLetra = 2 }

    public enum VideoArticulacionOpcion { Ocultado = 0, Mostrado = 1 }

    public enum TipoReproduccionOpcion { Larga = 0, Corta = 1, Individual = 2 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, Normal = 1 }

    /// <summary>
    /// The serializer uses this constructor, so the initializers below stand for absent keys. With
    /// only the five-argument one, an absent CartillaFonetica would arrive as 0 instead of 1.
    /// </summary>
    public M1A1PackParametros()
    {
    }

    public M1A1PackParametros(int cartillaFonetica, int tarjetaFonetica, int videoArticulacion, int tipoReproduccion, int tipoPausaReproduccion)
    {
        CartillaFonetica = cartillaFonetica;
        TarjetaFonetica = tarjetaFonetica;
        VideoArticulacion = videoArticulacion;
        TipoReproduccion = tipoReproduccion;
        TipoPausaReproduccion = tipoPausaReproduccion;
    }

    public int CartillaFonetica { get; set; } = 1;

    public int TarjetaFonetica { get; set; } = 1;

    public int VideoArticulacion { get; set; } = 1;

    /// <summary>
    /// Has no initializer, so an absent key means 0, Larga.
    /// </summary>
    public int TipoReproduccion { get; set; }

    public int TipoPausaReproduccion { get; set; }
}
