using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>A marker that scenes may put on a line of their layout; it has no behaviour.</summary>
public sealed class LineUi : Component;
