using System;
using System.Collections.Generic;

namespace Hexfable.Data;

/// <summary>Something wrong in a content file.</summary>
/// <param name="File">Its path within the content folder.</param>
public sealed record ContentProblem(string File, string Field, string Reason)
{
    public override string ToString() => $"content/{File}: {Field}: {Reason}";
}

/// <summary>The content is broken, so the game cannot start. The message has a line for each problem.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems) : Exception(string.Join('\n', problems))
{
    public IReadOnlyList<ContentProblem> Problems => problems;
}
