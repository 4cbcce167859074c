using System.Linq;
using Hexfable.Backend.Protocol;
using Xunit;

namespace Hexfable.Backend.Tests.Protocol;

public sealed class WireTests
{
    /// <remarks>A message left out would still travel, but by reflection, and stutter the first time it is sent.</remarks>
    [Fact]
    public void Every_request_result_argument_and_answer_is_read_and_written_by_generated_code()
    {
        var messages = typeof(Wire)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(BackendResult))
                || type.GetInterface(typeof(IRequest<>).Name) is not null
                || type.Namespace == typeof(Wire).Namespace
                    && (type.Name.EndsWith("Argument") || type.Name.EndsWith("Answer"))
            )
            .ToList();

        Assert.True(messages.Count > 55);
        Assert.All(messages, message => Assert.NotNull(WireMessages.Default.GetTypeInfo(message)));
    }
}
