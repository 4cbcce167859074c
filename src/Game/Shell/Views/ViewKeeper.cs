using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Tamber;
using ViewTemplate = Hexfable.Engine.Scenes.ITemplate<Hexfable.Shell.RestartableView>;

namespace Hexfable.Shell;

/// <summary>Makes views from their templates when they are needed, one of each, and removes them afterwards.</summary>
public sealed class ViewKeeper : SingletonComponent<ViewKeeper>
{
    /// <summary>Every template asked about so far, in the order of the first request.</summary>
    public ViewTemplate[] restartTemplates = [];

    readonly OrderedDictionary<ViewTemplate, TemplateInfo> templateInfos = [];

    /// <summary>Shows or hides a view.</summary>
    /// <param name="template">The view's template.</param>
    /// <param name="value">Whether it is to show.</param>
    /// <param name="keep">A hidden view is kept for its next showing.</param>
    /// <param name="resident">The view is restarted only when it is made, and is never hidden.</param>
    public static void SetActive(ViewTemplate? template, bool value, bool keep = false, bool resident = false)
    {
        if (template is not null)
            InstanceOrNull?.SetActiveI(template, value, keep, resident);
    }

    public void SetActiveI(ViewTemplate template, bool value, bool keep, bool resident)
    {
        if (!restartTemplates.Contains(template))
            restartTemplates = [.. restartTemplates, template];
        if (value)
            instantiate(template, resident);
        else
            destroy(template, keep, resident);
    }

    public void instantiate(ViewTemplate template, bool resident)
    {
        if (!templateInfos.TryGetValue(template, out var info))
            templateInfos[template] = info = new TemplateInfo(template);
        var isNew = info.instance is null;
        var view = info.instance ??= template.Create();
        view.Node.SetActive(true);
        info.compos = view.Node.GetAll<RestartableView>();
        if (resident && !isNew)
            return;
        foreach (var compo in info.compos)
            compo.Restart();
    }

    public void destroy(ViewTemplate template, bool keep, bool resident)
    {
        if (resident || !templateInfos.TryGetValue(template, out var info))
            return;
        info.instance?.Node.SetActive(false);
        if (keep)
            return;
        info.instance?.Node.Destroy();
        templateInfos.Remove(template);
    }

    public bool IsExist(ViewTemplate template) => templateInfos.ContainsKey(template);

    public RestartableView? GetInstance(ViewTemplate template) => templateInfos.GetValueOrDefault(template)?.instance;

    public void DumpTemplateInfos(string caller)
    {
        Debug.Instance.Log("{0}:{1}", caller, templateInfos.Count);
        foreach (var info in templateInfos.Values)
            Debug.Instance.Log("{0}:{1}", info.template, info.instance);
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            Node.Destroy();
        else
            Node.SurviveSceneLoads();
    }

    sealed class TemplateInfo(ViewTemplate template)
    {
        public readonly ViewTemplate template = template;

        /// <summary>The restartable components on the view's root, as of its last showing.</summary>
        public List<RestartableView> compos = [];

        /// <summary>Null too once the view has gone with its scene.</summary>
        public RestartableView? instance
        {
            get => field.OrNull();
            set;
        }
    }
}
