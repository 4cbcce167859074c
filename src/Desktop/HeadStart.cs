using System.IO;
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
    public static GameOptions For(GameOptions options)
    {
        var content = Task.Run(() => GameContent.Load(ContentFiles.Shipped));

        // Whatever fails here fails again, and is reported, when the game asks for it.
        Task.Run(() => SvgRasteriser.RecordingOf(Display.Icon));
        Task.Run(ParseTitlePictures);
        Task.Run(HandleRemoteSettings.Prepare);
        Task.Run(() =>
        {
            _ = SoundBank.Shipped;
            SystemFonts.Prepare();
            BackendLine.LoadContent();
            content.Wait();
            PlayerDataManager.PrepareRecords();
            PrepareCopiedRecords();
            Wire.Prepare();
            AnswerReading.Prepare();
            BackendMisc.PrepareCatalogReading();
        });
        return options with { Loading = content };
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

    /// <summary>Parses what the title shows before it shows, since a first parse can take a frame's time.</summary>
    static void ParseTitlePictures()
    {
        foreach (var name in HexfableGame.TitlePictures)
        {
            try
            {
                SvgRasteriser.RecordingOf(Pictures.Get(name));
            }
            catch (InvalidDataException) { }
        }
    }
}
