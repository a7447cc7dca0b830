using PalmGrill.Engine.Core;

namespace PalmGrill.Desktop.Rendering;

/// <summary>What a cached part mesh is of: its kind, its colours and variant, and for a dressed figure its outfit.</summary>
internal readonly record struct PartKey(string Kind, Rgba Color = default, Rgba Accent = default, int Variant = 0, string? Extra = null);
