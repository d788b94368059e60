-- The window of both programs: the player's size, and no waiting for the screen's refresh.
function love.conf(t)
    t.window.title = "Side by side"
    t.window.width, t.window.height = 1334, 750
    t.window.vsync = 0
end
