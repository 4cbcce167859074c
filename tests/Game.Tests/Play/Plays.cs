using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;

namespace Hexfable.Tests.Play;

/// <summary>Small plays in the real scene, and ways to read their screens.</summary>
static class Plays
{
    /// <summary>Three red blocks at the foot of the middle column, and three green ones at the left.</summary>
    public static BoardSetup TwoClusters { get; } =
        BoardSetup
            .Quiet.With("r", (4, 0), (4, 1), (4, 2))
            .With("g", (0, 0), (0, 1), (0, 2))
            .With("b", (8, 0), (8, 1), (8, 2)) with
        {
            Colors = [1, 1, 1, 1, 1, 1],
            Goals = [(NormaTarget.Block_Red, 99)],
        };

    public static Node Named(string name) =>
        World.FindNamed(name) ?? throw new InvalidOperationException($"No '{name}'.");

    /// <summary>The value of the first row of digits that shows on a node or below.</summary>
    public static int Digits(this Node node) => node.GetInChildren<DigitBox>()!.Digits.value;

    public static bool Reads(this Node node, string words) =>
        node.GetAllInChildren<Text>().Any(text => text.Content == words);

    public static int ServerCoins => PlayerDataManager.Instance.GetCoinNum(standalone: false);

    /// <summary>The names of the sounds that are played from now on.</summary>
    public static List<string?> Listen()
    {
        List<string?> heard = [];
        World.Shared<Speaker>().Sent += command => heard.Add(command.Clip?.Name);
        return heard;
    }
}
