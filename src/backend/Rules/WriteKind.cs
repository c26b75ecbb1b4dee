/*
 * Tells three kinds of write apart; an unassigned value reads as Set, the zero member.
 */
namespace Nuvaro.Backend.Rules;

public enum WriteKind
{
    Set,
    Update,
    Delete,
}
