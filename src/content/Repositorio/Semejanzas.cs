using Nuvaro.Content.Carga;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

/// <summary>
/// The groups of letters and syllables a child can confuse, by sound and by writing. A unit is
/// similar to itself and to every member of a group it shares; a letter can stand in two groups
/// (C is like S and like K, while S and K are not alike).
/// </summary>
public static class Semejanzas
{
    private static readonly TablaContenido Tabla = TablaContenido.Incrustada("semejanzas.txt");
    private static readonly HashSet<Letra>[] LetrasFonetica = Grupos<Letra>("LetrasFonetica");
    private static readonly HashSet<Letra>[] LetrasGrafica = Grupos<Letra>("LetrasGrafica");
    private static readonly HashSet<Silaba>[] SilabasFonetica = Grupos<Silaba>("SilabasFonetica");
    private static readonly HashSet<Silaba>[] SilabasGrafica = Grupos<Silaba>("SilabasGrafica");

    public static bool Letras(Letra a, Letra b, bool fonetica) =>
        EnUnGrupo(fonetica ? LetrasFonetica : LetrasGrafica, a, b);

    public static bool Silabas(Silaba a, Silaba b, bool fonetica) =>
        EnUnGrupo(fonetica ? SilabasFonetica : SilabasGrafica, a, b);

    private static bool EnUnGrupo<T>(HashSet<T>[] grupos, T a, T b)
        where T : struct, Enum =>
        EqualityComparer<T>.Default.Equals(a, b) || grupos.Any(g => g.Contains(a) && g.Contains(b));

    private static HashSet<T>[] Grupos<T>(string seccion)
        where T : struct, Enum =>
        Tabla.Seccion(seccion).Registros
            .Select(r => r.Texto.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => n.ToEnum<T>()).ToHashSet())
            .ToArray();
}
