namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of a second mission-3 activity, which no screen holds yet.</summary>
public sealed class M3A2PackParametros : IMAPackParametros
{
    public enum ImagenOpcion { Ocultado = 0, Mostrado = 1 }

    public M3A2PackParametros()
    {
    }

    public M3A2PackParametros(int imagen, int etapa)
    {
        Imagen = imagen;
        Etapa = etapa;
    }

    public int Imagen { get; set; } = 1;

    public int Etapa { get; set; }
}
