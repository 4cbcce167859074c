/*
 * Checks how DataComponentListWindow fills its list, using a small subclass built from bare nodes
 * in a World of its own. WordList supplies the words, WordRow turns each into a name and a sort
 * key, and Open shows the window anew and returns the names of the active children in order.
 */
using System;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class ListWindowTests : IDisposable
{
    readonly World world = new();
    readonly WordList list;

    public ListWindowTests()
    {
        var template = new Template<WordRow>("Row", () => new Node().Add<WordRow>().Node);
        var rows = new Node().With(new Node("Head"), template.Build());
        var window = new Node().With(rows);
        // Starts hidden, so that showing it counts as an opening.
        window.SetActive(false);
        list = new Node()
            .With(window)
            .Add(
                new WordList
                {
                    contentsTop = rows,
                    childHead = rows.Children[0],
                    modalWindow = window,
                    rowTemplate = template,
                }
            );
        list.Node.Spawn();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Rows_follow_the_head_in_the_order_of_their_keys_as_text()
    {
        // As text "10" sorts before "9", and rows with equal keys keep the order in which they
        // were given.
        Assert.Equal(["Head", "10:c", "9:b", "9:a"], Open("9:b", "10:c", "9:a"));
    }

    [Fact]
    public void Each_opening_reuses_the_rows_adds_what_is_missing_and_hides_the_rest()
    {
        Open("1", "2", "3");
        Assert.Equal(["Head", "4"], Open("4"));
        Assert.Equal(["Head"], Open());
        Assert.Equal(["Head", "5", "6", "7", "8"], Open("8", "7", "6", "5"));
        // Five children are the head and the four rows of the largest opening; four reads are one
        // for each opening.
        Assert.Equal((5, 4), (list.contentsTop.Children.Count, list.Reads));
    }

    string[] Open(params string[] words)
    {
        list.Words = words;
        // Hiding first makes each call a new opening; the second shown frame would reveal a list
        // that reads its masters again while open.
        foreach (var showing in (bool[])[false, true, true])
        {
            list.modalWindow.SetActive(showing);
            world.Step(0.02f);
        }
        return [.. list.contentsTop.Children.Where(row => row.IsActive).Select(row => row.Name)];
    }

    sealed class WordRow : Component, IDataComponent<string>
    {
        public string sortKey { get; set; } = "";

        /// <summary>
        /// "9:b" gives the name "9:b" and the key "9".
        /// </summary>
        public void UpdateView(string master, params object[] args) =>
            (Node.Name, sortKey) = (master, master.Split(':')[0]);
    }

    sealed class WordList : DataComponentListWindow<WordRow, string>
    {
        public string[] Words { get; set; } = [];

        public int Reads { get; private set; }

        public override string[] GetMasters()
        {
            Reads++;
            return Words;
        }
    }
}
