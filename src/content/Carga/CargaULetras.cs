namespace Nuvaro.Content.Carga;

/// <summary>Makes the 48 letter units, the first table every other one stands on.</summary>
public static class CargaULetras
{
    /// <param name="m1TodasLetras">Receives the 31 letters mission 1 teaches, in teaching order.</param>
    /// <param name="dicLetrasPorEtapas">Receives each of stages 1 to 4 with its letters.</param>
    /// <param name="dicLetras">Receives all 48 letters: those taught, then the extra graphemes and clusters.</param>
    /// <param name="listaVocales">Receives the stage-1 letters O, I, A, U, E.</param>
    public static void InicializarLetras(
        List<ULetra> m1TodasLetras,
        Dictionary<Etapas, List<ULetra>> dicLetrasPorEtapas,
        OrderedDictionary<Letra, ULetra> dicLetras,
        List<ULetra> listaVocales,
        TablaContenido? tabla = null)
    {
        tabla ??= TablaContenido.Incrustada("letras.txt");
        var etapas = tabla.Seccion("Etapas").Etapas;
        for (var i = 0; i < etapas.Count; i++)
        {
            var etapa = (Etapas)(i + 1);
            var lista = new List<ULetra>();
            dicLetrasPorEtapas.Add(etapa, lista);
            foreach (var registro in etapas[i])
            {
                var letra = Agregar(registro, etapa, dicLetras);
                lista.Add(letra);
                m1TodasLetras.Add(letra);
                if (etapa == Etapas.Etapa1)
                {
                    listaVocales.Add(letra);
                }
            }
        }

        foreach (var registro in tabla.Seccion("Otras").Registros)
        {
            Agregar(registro, Etapas.Ninguno, dicLetras);
        }
    }

    // Record: key, written form, asset key.
    private static ULetra Agregar(Registro registro, Etapas etapa, OrderedDictionary<Letra, ULetra> dicLetras)
    {
        var campos = registro.Campos(',', 3);
        return registro.Interpretar(() =>
        {
            var letra = new ULetra(campos[0], campos[2], campos[1], etapa);
            dicLetras.Add(letra.Letra, letra);
            return letra;
        });
    }
}
