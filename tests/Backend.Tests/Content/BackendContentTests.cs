/*
 * Checks that BackendContent.Load rejects a broken content folder with an InvalidDataException
 * whose message leads to the mistake. Each case copies the shipped content to a temporary folder,
 * loads it untouched, then writes one bad file and loads again.
 */
using System.IO;
using Hexfable.Backend.Content;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Xunit;

namespace Hexfable.Backend.Tests.Content;

public class BackendContentTests
{
    /// <summary>
    /// Each complaint is a fragment of the expected message. In the FriendPotCoinArray row, for
    /// example, two star steps meet one coin amount, and the message has to name the shorter list.
    /// </summary>
    [Theory]
    [InlineData("catalog/x.json", """{"units":[{"id":"u","price":5}]}""", "x.json: $.units[0]")]
    [InlineData("catalog/x.json", """{"prizes":[{"id":"p","coin":5}]}""", "'coin'")]
    [InlineData("catalog/x.json", """{"prizes":[{"id":"p"},{"id":"p"}]}""", "p: the id is used twice")]
    [InlineData("catalog/x.json", """{"prizes":[{"id":"p","items":["p"]}]}""", "p, which is no item")]
    [InlineData("catalog/x.json", """{"prizes":[{"id":"prize.limited_get_star.11"}]}""", "the last rank")]
    [InlineData("title-data.json", """{"FriendPotStarArray":"0,5","FriendPotCoinArray":"1,2"}""", "FriendPotStarArray")]
    [InlineData("title-data.json", """{"FriendPotStarArray":"1,5","FriendPotCoinArray":"1"}""", "FriendPotCoinArray")]
    [InlineData("economy.json", """{"titleId":"","startingCoins":0,"potCoins":0,"potPrizes":{"gem":1}}""", "gem")]
    [InlineData("stages.json", """{"campaign":["0001"],"seasons":{}}""", "announces 3abe0c7f")]
    public void Broken_content_is_refused_with_its_place_and_reason(string file, string text, string complaint)
    {
        using var folder = new TempFolder();
        // File.Copy creates no directories, so the catalog folder has to exist before its files
        // are copied.
        Directory.CreateDirectory(folder["catalog"]);
        foreach (string shipped in Directory.GetFiles(ServerApp.ShippedContent, "*", SearchOption.AllDirectories))
            File.Copy(shipped, folder[Path.GetRelativePath(ServerApp.ShippedContent, shipped)]);
        // This load must succeed; otherwise the exception below could come from the shipped files
        // and not from the one broken file.
        BackendContent.Load(folder.Path);

        File.WriteAllText(folder[file], text);

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => BackendContent.Load(folder.Path)).Message);
    }
}
