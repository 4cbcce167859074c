using System.Linq;
using Hexfable.Backend.Protocol;
using Xunit;

namespace Hexfable.Backend.Tests.Protocol;

public sealed class WireTests
{
    /// <remarks>A message left out would still travel, but by reflection, and stutter the first time it is sent.</remarks>
    [Fact]
    public void Every_request_and_result_is_read_and_written_by_generated_code()
    {
        var messages = typeof(Wire)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(BackendResult)) || type.GetInterface(typeof(IRequest<>).Name) is not null
            )
            .ToList();

        Assert.True(messages.Count > 40);
        Assert.All(messages, message => Assert.NotNull(WireMessages.Default.GetTypeInfo(message)));
    }
}
