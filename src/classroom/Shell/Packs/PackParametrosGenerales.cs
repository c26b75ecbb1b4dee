namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>General options of the classroom screens; only the factory makes one.</summary>
public sealed class PackParametrosGenerales
{
    public enum ImagenDeFondoOpcion { Selva = 0, ColorSolido = 1, FondoIconos = 2 }

    public int AudioVolumen { get; set; }

    public int ImagenDeFondo { get; set; }

    public string ColorFondo { get; set; } = "";
}
