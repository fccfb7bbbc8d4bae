using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>A corner to draw: a logical screen point, its place on the picture ((0, 0) bottom-left) and its colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Picture, RaylibColor Color);
