// What nearly every test here draws or plays with.
global using System.Numerics;
global using Nuvaro.Engine.Controls;
global using Nuvaro.Engine.Drawing;
global using Nuvaro.Engine.Headless;
global using Nuvaro.Engine.Scene;
global using SkiaSharp;
