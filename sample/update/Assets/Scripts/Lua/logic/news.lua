-- The edition of version 1.0.1. ./run lays this folder over a copy of the game, and offers that on the content server.
return {
    headline = "The apples are ripe!",
    text = "Give the old apple tree a shake, and wind up the music box while you are there.\n\n"
        .. "<color=#a08c78>This notice has just arrived by hot update, with version 1.0.1.</color>",
}
