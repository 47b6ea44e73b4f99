using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Gatebreak.Game.Tests;

/// <summary>
/// A fact that runs in the game's copy of its collection (<see cref="GameCopy"/>): the class is made, the
/// method called and the class disposed there, so its worlds and singletons are the copy's and the class runs
/// beside the shared queue. The class says <c>[Collection(InGameCopy.Name)]</c> (or another collection that
/// is one copy's); its constructor takes nothing, and a theory's rows are plain values.
/// </summary>
[XunitTestCaseDiscoverer("Gatebreak.Game.Tests.InCopyFactDiscoverer", "Gatebreak.Game.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class InCopyFactAttribute : FactAttribute;

/// <summary>A theory whose every row runs in the game's copy, as <see cref="InCopyFactAttribute"/>.</summary>
[XunitTestCaseDiscoverer("Gatebreak.Game.Tests.InCopyTheoryDiscoverer", "Gatebreak.Game.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class InCopyTheoryAttribute : TheoryAttribute;

public sealed class InCopyFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    private readonly IMessageSink _sink = sink;

    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        new InCopyTestCase(_sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method);
}

/// <summary>Every row is a test case of its own, made when the tests are found.</summary>
public sealed class InCopyTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    private readonly IMessageSink _sink = sink;

    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute)
    {
        var rows = new List<IXunitTestCase>();
        foreach (IAttributeInfo data in method.Method.GetCustomAttributes(typeof(DataAttribute)))
        {
            IAttributeInfo discovererAttribute = data.GetCustomAttributes(typeof(DataDiscovererAttribute)).First();
            IDataDiscoverer discoverer = ExtensibilityPointFactory.GetDataDiscoverer(_sink, discovererAttribute);
            foreach (object[] row in discoverer.GetData(data, method.Method))
                rows.Add(new InCopyTestCase(_sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row));
        }
        return rows;
    }
}

/// <summary>One test (or theory row) run in the copy of its collection.</summary>
public sealed class InCopyTestCase : XunitTestCase
{
    [Obsolete("for the runner's deserialisation only")]
    public InCopyTestCase() { }

    public InCopyTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method, object[]? row = null)
        : base(sink, display, options, method, row) { }

    public override Task<RunSummary> RunAsync(IMessageSink sink, IMessageBus bus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation) =>
        new Runner(this, DisplayName, SkipReason, constructorArguments, TestMethodArguments, bus, aggregator, cancellation).RunAsync();

    private sealed class Runner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments,
        object[] testMethodArguments, IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, bus, aggregator, cancellation)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments,
            MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new TestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
                beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class TestRunner(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfter, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
        : XunitTestRunner(test, bus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfter, aggregator, cancellation)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) =>
            new Invoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes, aggregator,
                CancellationTokenSource).RunAsync();
    }

    /// <summary>Makes the class and calls the method in the copy, which the collection's tests share.</summary>
    private sealed class Invoker(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object[] testMethodArguments, IReadOnlyList<BeforeAfterTestAttribute> beforeAfter, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
        : XunitTestInvoker(test, bus, testClass, constructorArguments, testMethod, testMethodArguments, beforeAfter, aggregator, cancellation)
    {
        private GameCopy Copy => GameCopy.Of(TestCase.TestMethod.TestClass.TestCollection.DisplayName);

        protected override object CreateTestClass()
        {
            object? made = null;
            Timer.Aggregate(() => made = Copy.Make(TestClass));
            return made!;
        }

        protected override object CallTestMethod(object testClassInstance) =>
            Copy.Invoke(testClassInstance, TestMethod, TestMethodArguments)!;
    }
}
