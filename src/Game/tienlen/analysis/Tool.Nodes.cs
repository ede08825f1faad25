public static partial class Tool
{
    /// <summary>Comparison of candidate plays: the top rank, then the top suit.</summary>
    public static int SortAINode(AINode a, AINode b) => a.value != b.value ? a.value - b.value : a.top_type - b.top_type;
}
