using System.Numerics;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art;

/// <summary>A rock, tree, wall or pillar of a map: a solid block of the given size centred on its position.</summary>
public sealed record ObstacleDefinition(ArenaPiece Piece, Vector2 Position, Vector2 Size)
{
    public static ObstacleDefinition Read(ContentReader r)
    {
        var piece = r.Choice<ArenaPiece>("piece");
        if (piece == ArenaPiece.Ground) throw r.Problem("piece", "must be an obstacle (Rock, Tree, Wall or Pillar), not Ground");
        return new ObstacleDefinition(piece, r.Point("position", MapDefinition.Area), r.Size("size", MapDefinition.MaxObstacleSide));
    }
}
