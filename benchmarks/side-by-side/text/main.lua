-- One text in the middle of the window. The quit that follows the first frame says when that frame was shown.
function love.draw()
    love.graphics.printf("Hello", 0, 368, 1334, "center")
    love.event.quit()
end

function love.quit()
    print("shown")
    io.stdout:flush()
end
