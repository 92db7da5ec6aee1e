/*
 * Reads the source files under src/Game as text and turns them into a list of folder-to-folder
 * imports, which both tests then judge. Imports finds the files from the repository root, and
 * Folder maps each namespace to a folder name or drops it. One test passes the list to Loops,
 * which finds groups of folders that reach each other; the other filters it for forbidden
 * directions. The sources must therefore be on disk above the test binaries.
 */
using System.Text.RegularExpressions;

namespace OutpostStrike.Tests.Game;

/// <summary>
/// The shape of src/Game, read from its namespace and using lines (and fully written names):
/// folders that import each other in a loop stay inside the gameplay layer, and the kits and the
/// player data import none of the game's screens, rules or content.
/// </summary>
public partial class FolderImportTests
{
    /// <summary>
    /// A loop passes only if every folder in it is in this set; one folder from outside is enough
    /// to report the whole loop.
    /// </summary>
    private static readonly HashSet<string> GameplayLayer = ["Missions", "Player", "Tdm", "Cutscenes", "Behaviours"];
    /// <summary>
    /// Each name is matched exactly or as a prefix with a slash, so "Content" also covers
    /// "Content/Range".
    /// </summary>
    private static readonly string[] AboveKitsAndData = ["Menu", "Missions", "Player", "Tdm", "Cutscenes", "Content"];

    [Fact]
    public void Folders_that_import_each_other_stay_inside_the_gameplay_layer()
    {
        var loops = Loops(Imports()).Where(loop => !loop.All(GameplayLayer.Contains)).Select(loop => string.Join(" ⇄ ", loop.Order()));
        Assert.Empty(loops);
    }

    [Fact]
    public void Kits_and_data_import_nothing_of_the_screens_rules_or_content()
    {
        var wrong = Imports()
            .Where(e => e.From.StartsWith("Kits/", StringComparison.Ordinal) || e.From == "Data")
            .Where(e => AboveKitsAndData.Any(top => e.To == top || e.To.StartsWith(top + "/", StringComparison.Ordinal)))
            .Select(e => $"{e.From} → {e.To} ({e.File})")
            .Distinct();
        Assert.Empty(wrong);
    }

    private sealed record Import(string From, string To, string File);

    /// <summary>"Kits/X" and "Content/X" count as folders of their own.</summary>
    private static string? Folder(string ns)
    {
        // OutpostStrike.Game.Kits.Combat gives "Kits/Combat" and OutpostStrike.Game.Menu.Parts
        // gives "Menu". OutpostStrike.Game alone has only two parts and gives null, as does a
        // namespace from outside the game.
        var parts = ns.Split('.');
        if (parts.Length < 3 || parts[0] != "OutpostStrike" || parts[1] != "Game") return null;
        return parts[2] is "Kits" or "Content" && parts.Length > 3 ? $"{parts[2]}/{parts[3]}" : parts[2];
    }

    private static List<Import> Imports()
    {
        var imports = new List<Import>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(path);
            // The file's first namespace line decides which folder it belongs to; a file without
            // one, or outside the game's folders, adds no imports.
            if (NamespaceLine().Match(text) is not { Success: true } ns || Folder(ns.Groups[1].Value) is not { } from) continue;
            // The namespace and using lines are cut out before the search for fully written names,
            // so the file's own namespace is not taken for an import and a using is not counted
            // twice. The search covers the raw text, comments and strings included.
            var named = UsingLine().Matches(text).Select(m => m.Groups[1].Value)
                .Concat(WrittenName().Matches(UsingLine().Replace(NamespaceLine().Replace(text, ""), "")).Select(m => m.Groups[1].Value));
            foreach (var name in named)
                if (Folder(name) is { } to && to != from) imports.Add(new Import(from, to, Path.GetFileName(path)));
        }
        return imports;
    }

    /// <summary>The strongly connected groups of more than one folder.</summary>
    private static List<List<string>> Loops(List<Import> imports)
    {
        var next = imports.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).Distinct().ToList());
        var nodes = imports.SelectMany(e => new[] { e.From, e.To }).Distinct().Order().ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var loops = new List<List<string>>();

        // Tarjan's algorithm: index is the order in which folders are first met, and low is the
        // earliest index known to be reachable among the folders still on the stack. For A → B →
        // A, A gets 0 and B gets 1; B sees A on the stack, its low becomes 0, and both end up in
        // one group.
        void Visit(string v)
        {
            // The count is read before the new entry is added, so the first folder gets index 0.
            index[v] = low[v] = index.Count;
            stack.Push(v);
            foreach (var w in next.GetValueOrDefault(v) ?? [])
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (stack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // A folder that reaches an earlier one is not the head of its group; it stays on the
            // stack until the head pops it.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string popped;
            do group.Add(popped = stack.Pop());
            while (popped != v);
            // A group of one is no loop, since Imports already leaves out a folder that imports
            // itself.
            if (group.Count > 1) loops.Add(group);
        }

        foreach (var node in nodes)
            if (!index.ContainsKey(node)) Visit(node);
        return loops;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "OutpostStrike.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (OutpostStrike.slnx) was not found above the test binaries.");
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Captures the target of a plain, static or alias using: "using M =
    /// OutpostStrike.Game.Menu.Parts;" yields the part after the equals sign. The line must begin
    /// with "using", so indented using statements inside methods are not matched.
    /// </summary>
    [GeneratedRegex(@"^using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"\b(OutpostStrike\.Game\.[\w.]+)")]
    private static partial Regex WrittenName();
}
