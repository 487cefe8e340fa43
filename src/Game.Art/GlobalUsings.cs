global using Game.Art.Kit;
global using Game.Engine.Rendering;
global using static Game.Art.Kit.Palette;
global using Point = (double X, double Y, double Z);
