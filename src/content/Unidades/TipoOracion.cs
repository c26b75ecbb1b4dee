/*
 * Classifies a sentence; UOracion keeps the value its constructor is given.
 */
namespace Nuvaro.Content;

public enum TipoOracion
{
    Ninguno,
    Tipo1,
    Tipo2,
    Tipo3,
}
