namespace Verdanel.TestKit;

public class TestEngine;
