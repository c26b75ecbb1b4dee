namespace Nuvaro.Engine.Scene;

/// <summary>
/// The order of first runs within one pass: every widget settles its own state before a
/// controller drives it, and pages show or hide only after both.
/// </summary>
public enum StartStage
{
    Widget,
    Controller,
    Page,
}
