namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options both words packs (missions 3 and 5) keep: the picture, the pause and three of the counts.</summary>
public interface IPackPalabras
{
    int Imagen { get; set; }

    int NumReproduccionSilabeo { get; set; }

    int NumReproduccionDeletreo { get; set; }

    int NumReproduccionPalabras { get; set; }

    int TipoPausaReproduccion { get; set; }
}
