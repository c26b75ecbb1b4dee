namespace Nuvaro.Widgets.Boxes;

public sealed partial class CajaLetra
{
    /// <summary>The folders of the three kinds of letter picture.</summary>
    public sealed record Settings(string direccionConImagen, string direccionSinImagen, string direccionSoloImagen)
    {
        public static readonly Settings Estandar = new(
            "Media/Letras/LetrasImagen/", "Media/Letras/LetrasSinImagen/", "Media/Letras/LetrasSoloImagen/");
    }
}
