using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content.Carga;

/// <summary>
/// Makes the syllable units from the syllable tables, in table order. Simple syllables are spelled
/// out of letters, compound ones out of syllables of earlier tables, so the order matters.
/// </summary>
public static class CargaUSilabas
{
    public static void InicializarSilabas(
        OrderedDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras,
        TablaContenido? tabla = null)
    {
        tabla ??= TablaContenido.Incrustada("silabas.txt");
        foreach (var seccion in tabla.Secciones)
        {
            // Heading: name | shape | mission | kind.
            var mision = seccion.Campos[1].ToEnum<Misiones>();
            var tipo = seccion.Campos[2].ToEnum<TipoUSilaba>();
            switch (seccion.Campos[0])
            {
                case "simple":
                    AgregarSilabas(mision, tipo, seccion.Etapas, diccionarioUSilabas, diccionarioULetras);
                    break;
                case "compuesta":
                    AgregarSilabasCompuestas(mision, tipo, seccion.Etapas, diccionarioUSilabas, diccionarioULetras);
                    break;
                default:
                    throw new ContentTableException($"{tabla.Archivo}: table {seccion.Nombre} has the unknown shape \"{seccion.Campos[0]}\".");
            }
        }
    }

    /// <summary>Records such as "R-_R A": the base letter, then the letters in reading order.</summary>
    public static void AgregarSilabas(
        Misiones mision,
        TipoUSilaba tipoSilaba,
        IReadOnlyList<IReadOnlyList<Registro>> silabas,
        OrderedDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras)
    {
        Recorrer(silabas, (registro, etapa) =>
        {
            var campos = registro.Campos('-', 2);
            var letras = campos[1].Split(' ').Select(n => diccionarioULetras[n.ToEnum<Letra>()]).ToArray();
            // The soft r keeps its underscore in the key (_RA beside RA) and reads as "r".
            var clave = string.Concat(letras.Select(l => l.Letra == Letra._R ? "_R" : l.Escritura.ToUpperInvariant()));
            var escritura = string.Concat(letras.Select(l => l.Letra == Letra._R ? "r" : l.Escritura.ToLowerInvariant()));
            var baseLetra = diccionarioULetras[campos[0].ToEnum<Letra>()];
            return new USilaba(clave, escritura, baseLetra, letras, null, mision, etapa, tipoSilaba);
        }, diccionarioUSilabas);
    }

    /// <summary>Records such as "N,PO-N": the base letter, then the parts; a further comma piece is ignored.</summary>
    public static void AgregarSilabasCompuestas(
        Misiones mision,
        TipoUSilaba tipoSilaba,
        IReadOnlyList<IReadOnlyList<Registro>> silabas,
        OrderedDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras)
    {
        Recorrer(silabas, (registro, etapa) =>
        {
            var campos = registro.Campos(',', 2, 3);
            var partes = campos[1].Split('-').Select(n => Cargada(n, diccionarioUSilabas)).ToArray();
            var clave = string.Concat(partes.Select(p => p.Silaba.ToString()));
            var escritura = string.Concat(partes.Select(p => p.Escritura.ToLowerInvariant()));
            var letras = partes.SelectMany(p => p.ULetras).ToArray();
            var baseLetra = diccionarioULetras[campos[0].ToEnum<Letra>()];
            return new USilaba(clave, escritura, baseLetra, letras, partes, mision, etapa, tipoSilaba);
        }, diccionarioUSilabas);
    }

    private static USilaba Cargada(string nombre, OrderedDictionary<Silaba, USilaba> diccionario) =>
        diccionario.TryGetValue(nombre.ToEnum<Silaba>(), out var silaba)
            ? silaba
            : throw new KeyNotFoundException($"the part {nombre} is not a syllable of an earlier table.");

    private static void Recorrer(
        IReadOnlyList<IReadOnlyList<Registro>> etapas,
        Func<Registro, Etapas, USilaba> crear,
        OrderedDictionary<Silaba, USilaba> diccionario)
    {
        for (var i = 0; i < etapas.Count; i++)
        {
            foreach (var registro in etapas[i])
            {
                registro.Interpretar(() =>
                {
                    var silaba = crear(registro, (Etapas)(i + 1));
                    diccionario.Add(silaba.Silaba, silaba);
                    return silaba;
                });
            }
        }
    }
}
