using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Desktop.Rasters;
using Hexfable.Desktop.Windowing;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;

namespace Hexfable.Desktop;

/// <summary>Does on other threads, while the window opens, what the first frames would otherwise wait for in turn.</summary>
static class HeadStart
{
    /// <summary>
    /// Begins what the first frames need: the content, the backend's catalog, sounds, fonts, pictures, and the forms of
    /// the records and answers that the title reads.
    /// </summary>
    public static GameOptions For(GameOptions options)
    {
        var content = Task.Run(() => GameContent.Load(ContentFiles.Shipped));
        var backend = Task.Run(BackendLine.LoadContent);

        // Whatever fails here fails again, and is reported, when the game asks for it.
        Task.Run(() => ParsePictures(content));
        Task.Run(() =>
        {
            _ = SoundBank.Shipped;
            SystemFonts.Prepare();
        });
        // What the title's frames would otherwise work out when they first use it, begun now so that its compiles and
        // collections are over before the title shows.
        Task.Run(() =>
        {
            HandleRemoteSettings.Prepare();
            PlayerDataManager.PrepareRecords();
            PrepareCopiedRecords();
            Wire.Prepare();
            AnswerReading.Prepare();
            BackendMisc.PrepareCatalogReading();
        });
        return options with { Loading = content, BackendLoading = backend };
    }

    /// <summary>
    /// Works out the forms of the records that play copies field by field: a stage's goals and shapes, and the level
    /// that a league stage is made from. Each form is otherwise worked out in the frame that first copies it.
    /// </summary>
    static void PrepareCopiedRecords()
    {
        Json.Prepare<NormaData>();
        Json.Prepare<ShapeData>();
        Json.Prepare<LevelMasterForSave>();
        Json.Prepare<LevelMaster>();
    }

    /// <summary>
    /// Parses what the first frames show before they show, since a first parse can take a frame's time. Pictures are
    /// parsed one at a time, so they go in the order they are wanted: the window's icon, the cover that the first frame
    /// shows with any of its tips, then the title.
    /// </summary>
    static void ParsePictures(Task<GameContent> content)
    {
        Parse([Display.Icon, .. HexfableGame.CoverPictures.Select(Pictures.Get)]);
        // A content that fails to load is reported where the game waits for it.
        Task.WaitAny(content);
        if (content.IsCompletedSuccessfully)
            Parse(HexfableGame.TipPictures(content.Result));
        Parse(HexfableGame.TitlePictures.Select(Pictures.Get));
    }

    static void Parse(IEnumerable<Picture> pictures)
    {
        foreach (var picture in pictures)
            PicturePreloader.ParseInTurn(picture);
    }
}
