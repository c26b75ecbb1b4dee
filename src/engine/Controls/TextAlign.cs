/*
 * Start is zero, so an unset field of this type holds it.
 */
namespace Nuvaro.Engine.Controls;

public enum TextAlign
{
    Start,
    Centre,
    End,
}
