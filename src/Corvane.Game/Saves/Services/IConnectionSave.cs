using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The cloud copies of the save documents.</summary>
public interface IConnectionSave
{
    IEnumerator<Wait> Initialize();

    /// <summary>The document as it was fetched at start-up, or null.</summary>
    JObject? Load(string path);

    /// <summary>The names whose copy was fetched at start-up but could not be parsed, and so was kept aside and not loaded.</summary>
    IReadOnlySet<string> Unparsed { get; }

    /// <summary>
    /// The names whose copy the services could not read at start-up: it was neither loaded nor kept aside, and stays in
    /// the cloud as it is, as a copy that was never read is.
    /// </summary>
    IReadOnlySet<string> Unread { get; }

    /// <summary>
    /// Leaves the copy under this name as it is in the cloud for the rest of the launch, as a copy that was never read
    /// is: it was refused, and could not be kept anywhere else.
    /// </summary>
    void Leave(string path);

    /// <summary>The names whose copy stays in the cloud as it is this launch, as it could be neither taken nor kept aside.</summary>
    IReadOnlySet<string> Left { get; }

    /// <summary>Queues a document and returns at once.</summary>
    void Save(string path, JObject document);

    /// <summary>The player's cloud option, whether or not anyone is signed in.</summary>
    bool GetCloudState();

    void SetCloudState(bool state);

    /// <summary>Whole seconds since 1970 began, in UTC.</summary>
    uint GetServerTime();
}
