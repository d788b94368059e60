namespace Framework;

/// <summary>A grid that can tell without a search that a goal is out of reach of a walk that never cuts a corner.</summary>
internal interface IReachMap
{
    /// <summary>True only when no such walk from the start, which may itself be blocked, comes to the goal.</summary>
    bool IsOutOfReach(int startX, int startY, int goalX, int goalY);
}
